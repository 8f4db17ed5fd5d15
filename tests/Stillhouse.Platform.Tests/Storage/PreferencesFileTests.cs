/*
 * Feeds broken, mistyped and strange preferences files to the real Preferences loader and checks
 * what survives, what is logged and what remains on disk. A typical test writes PrefsPath, calls
 * Load and compares the text from Show with the expected entries; damaged content must also
 * reappear in a ".corrupt-" file beside it. The largest test applies random changes to a sound
 * file and uses a strict JSON reader as a second opinion when the loader reports no error. Tests
 * that might block run on a separate task with a time limit, so a hang becomes a failure.
 */
using System.Diagnostics;
using System.Text;
using Stillhouse.Platform.Diagnostics;
using Stillhouse.Platform.Storage;
using Xunit.Abstractions;

namespace Stillhouse.Platform.Tests.Storage;

/// <summary>Damaged, odd and hostile preferences files, read by the real loader.</summary>
public sealed class PreferencesFileTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// Each test case runs in a new instance and so gets its own empty folder, which lets tests
    /// count the files in it.
    /// </summary>
    readonly string dir = Directory.CreateTempSubdirectory("stillhouse-prefs").FullName;
    string PrefsPath => Path.Combine(dir, Preferences.FileName);

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    /// <summary>The store and the lines its loading wrote (reading it afterwards may warn).</summary>
    (Preferences Prefs, Log Log) Load()
    {
        var log = new Log();
        var prefs = new Preferences(PrefsPath, log);
        var loading = new Log();
        // The lines are copied at this point because the store keeps writing to the first log.
        // Without the copy, calling Show before looking at the log could add warnings that have
        // nothing to do with loading.
        foreach (var l in log.Lines) loading.Write(l.Level, l.Text);
        return (prefs, loading);
    }

    /// <summary>
    /// Gives one comparable text such as "HasSaveGame=1 Volume=0.5", or an empty one for an empty
    /// store. Ordinal order puts capitals first, so lastLevel follows Sensitivity. An int and a
    /// float of equal value look alike: a float 20 prints as 20.
    /// </summary>
    static string Show(Preferences p) => string.Join(" ", p.Keys.Order(StringComparer.Ordinal).Select(k =>
        p.TryGetInt(k, out int i) ? $"{k}={i}" : p.TryGetFloat(k, out float f) ? $"{k}={f}" : $"{k}='{p.GetString(k)}'"));

    /// <summary>
    /// The second column uses the format of Show. Floats may be numbers or quoted numbers, but must
    /// be finite: "1e39" is beyond the largest float, about 3.4e38, and is dropped like "Infinity".
    /// Ints must be whole and fit 32 bits, which 1.5 and 99999999999 do not. An entry with no known
    /// type, or with two, is dropped whole. Where several entries are bad, the third column names
    /// just one of them.
    /// </summary>
    public static TheoryData<string, string, string> DamagedFiles => new()
    {
        // file, what is kept, the key (or phrase) the log names for what was dropped
        { """{"Volume":{"float":null}}""", "", "entry \"Volume\"" },
        { """{"Sensitivity":{"float":"NaN"},"Volume":{"float":"0.5"},"HasSaveGame":{"int":1}}""", "HasSaveGame=1 Volume=0.5", "\"Sensitivity\"" },
        { """{"Sensitivity":{"float":"Infinity"},"Volume":{"float":"0.25"}}""", "Volume=0.25", "\"Sensitivity\"" },
        { """{"Sensitivity":{"float":"1e39"},"Volume":{"float":"-Infinity"},"lastLevel":{"int":2}}""", "lastLevel=2", "\"Volume\"" },
        { """{"HasSaveGame":{"int":1.5},"LoadGame":{"int":99999999999},"Volume":{"float":"1"}}""", "Volume=1", "\"LoadGame\"" },
        { """{"SceneName":{"string":null},"Volume":{"float":"0.5"}}""", "Volume=0.5", "\"SceneName\"" },
        { """{"SceneName":{"text":"House"},"Volume":{}, "lastLevel":{"int":1}}""", "lastLevel=1", "\"SceneName\"" },
        { """{"SceneName":{"string":"House","int":2},"lastLevel":{"int":1}}""", "lastLevel=1", "\"SceneName\"" },
        { """{"Volume": 3, "Sensitivity": {"float":"20"}}""", "Sensitivity=20", "\"Volume\"" },
        { """{"Volume":{"float":"0.5"},"Sensitivity":{"flo""", "Volume=0.5", "ends" },
        { """{"Volume":{"float":"0.5"} "Sensitivity":{"float":"7"}}""", "Sensitivity=7 Volume=0.5", "missing ','" },
        { """{"Volume":{"float":"0.5"}} trailing""", "Volume=0.5", "after the closing" },
        { "{\n  \"Volume\": {\n    \"float\": \"0.5\"\n  \n  \"Sensitivity\": {\n    \"float\": \"30\"\n  },\n  \"lastLevel\": {\n    \"int\": 2\n  }\n}", "Sensitivity=30 lastLevel=2", "\"Volume\"" },
        { "{\n  \"Vol\u0001ume\": {\n    \"float\": \"0.5\"\n  },\n  \"Sensitivity\": {\n    \"float\": \"30\"\n  }\n}", "Sensitivity=30", "not closed" },
        { "{ not json", "", "unexpected 'n'" },
        { "[1,2,3]", "", "does not start with '{'" },
        { "", "", "empty" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void ADamagedFileKeepsEveryGoodEntryLogsEachBadOneAndIsMovedAside(string content, string kept, string logged)
    {
        File.WriteAllText(PrefsPath, content);
        var (prefs, log) = Load();

        Assert.Equal(kept, Show(prefs));
        // The log text is passed as the message, so a failing row shows what was written instead.
        Assert.True(log.Contains(logged, LogLevel.Warning), string.Join("\n", log.Lines));
        Assert.True(log.Contains("could not be read in full", LogLevel.Error));
        // Exactly one file is set aside, and it must hold the damaged content unchanged so that
        // nothing the user had is lost.
        string aside = Assert.Single(Directory.GetFiles(dir, Preferences.FileName + ".corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside));

        // The good entries are written back at once, and read cleanly next time.
        var (again, againLog) = Load();
        // The second load reads what the first one wrote back. An empty log proves that the repair
        // was complete and does not repeat itself on each start.
        Assert.Equal(kept, Show(again));
        Assert.Empty(againLog.Lines);
    }

    [Fact]
    public void AByteOrderMarkIsAcceptedAndASoundFileIsLeftAsItIs()
    {
        byte[] bom = [0xEF, 0xBB, 0xBF];
        File.WriteAllBytes(PrefsPath, [.. bom, .. Encoding.UTF8.GetBytes("""{"Volume":{"float":"0.5"},"Sensitivity":{"float":20},"SceneName":{"string":"Hou\u0073e \"1\""}}""")]);
        var (prefs, log) = Load();
        Assert.Equal("SceneName='House \"1\"' Sensitivity=20 Volume=0.5", Show(prefs));
        Assert.Empty(log.Lines);
        // A single file in the folder means that no copy was set aside.
        Assert.Single(Directory.GetFiles(dir));
    }

    [Fact]
    public void WrongTypedEntriesReadAsAbsentWithAWarningNamingTheKey()
    {
        File.WriteAllText(PrefsPath, """{"Volume":{"int":1},"Sensitivity":{"string":"fast"}}""");
        // Load is not used here, because the warnings of interest come from reading values after
        // loading and its returned log leaves those out.
        var log = new Log();
        var prefs = new Preferences(PrefsPath, log);
        Assert.False(prefs.TryGetFloat("Volume", out _));
        Assert.Equal(0.8f, prefs.GetFloat("Sensitivity", 0.8f));
        Assert.True(log.Contains("Preference \"Volume\" holds an int where a float is wanted", LogLevel.Warning));
        Assert.True(log.Contains("Preference \"Sensitivity\" holds a string where a float is wanted", LogLevel.Warning));
        // Volume was already complained about, so asking again must not add a third warning.
        prefs.GetFloat("Volume");
        Assert.Equal(2, log.Count(LogLevel.Warning));

        // Values that are not finite are refused, and the old entries stay with their old types:
        // Volume is still the int 1 and Sensitivity still "fast".
        prefs.SetFloat("Volume", float.NaN);
        prefs.SetFloat("Sensitivity", float.PositiveInfinity);
        Assert.Equal(1, prefs.GetInt("Volume"));
        Assert.Equal("fast", prefs.GetString("Sensitivity"));
        Assert.True(log.Contains("\"Sensitivity\" was not changed", LogLevel.Warning));
    }

    public static TheoryData<string, string> OddPaths => new()
    {
        { "folder", "is a folder" },
        { "pipe", "not a regular file" },
        { "device link", "not a regular file" },
        { "huge", "larger than" },
    };

    [Theory]
    [MemberData(nameof(OddPaths))]
    public async Task SomethingOtherThanASmallRegularFileIsLoggedAndNotRead(string kind, string logged)
    {
        switch (kind)
        {
            case "folder": Directory.CreateDirectory(PrefsPath); break;
            case "pipe": Process.Start("mkfifo", PrefsPath).WaitForExit(); break;
            // Reading this device never reaches an end, so it has to be recognised before any
            // reading starts.
            case "device link": File.CreateSymbolicLink(PrefsPath, "/dev/zero"); break;
            case "huge":
                // Setting the length gives a file one byte over the limit without writing its
                // content.
                using (var fs = File.Create(PrefsPath)) fs.SetLength(Preferences.MaxFileBytes + 1);
                break;
        }
        // A pipe would block an open for reading until a writer comes; the start must not wait.
        var folders = new AppFolders(dir, Path.Combine(dir, "config"));
        var start = Task.Run(() => new TestHost(folders));
        // WhenAny returns whichever task ends first. If that is the delay, the start was blocked
        // and the test fails after 30 seconds instead of hanging the run.
        Assert.Same(start, await Task.WhenAny(start, Task.Delay(TimeSpan.FromSeconds(30))));
        // Awaiting the finished task also brings out any exception thrown during the start.
        using var t = await start;
        Assert.Empty(t.Host.Preferences.Keys);
        Assert.True(t.Host.Log.Contains(logged, LogLevel.Error), string.Join("\n", t.Host.Log.Lines));
        // Preferences begin empty but must still accept values, and saving with such a thing in
        // the file's place must not throw.
        t.Host.Preferences.SetInt("HasSaveGame", 1);
        t.Host.Preferences.Save();
        t.Host.Step(3);
    }

    [Fact]
    public void AsideNamesNeverOverwriteAnEarlierAsideFile()
    {
        for (int n = 0; n < 3; n++)
        {
            // Each round writes different content, so a reused name would show up as a missing
            // text in the final list.
            File.WriteAllText(PrefsPath, "{ broken " + n);
            Load();
        }
        var contents = Directory.GetFiles(dir, Preferences.FileName + ".corrupt-*").Select(File.ReadAllText).Order().ToArray();
        Assert.Equal(["{ broken 0", "{ broken 1", "{ broken 2"], contents);
    }

    [Fact]
    public async Task TwoThousandMutatedFilesNeverCrashOrHangAndEveryRejectionIsLogged()
    {
        var sound = new Preferences(Path.Combine(dir, "sound.json"), new Log());
        sound.SetFloat("Volume", 0.8f);
        sound.SetFloat("Sensitivity", 42.5f);
        sound.SetInt("HasSaveGame", 1);
        sound.SetString("SceneName", "House");
        sound.SetInt("lastLevel", 1);
        sound.Save();
        byte[] original = File.ReadAllBytes(sound.FilePath);
        // The fixed argument lets a failing run be repeated with the same mutations.
        var random = new Platform.Core.RandomSource(20261230);
        // Yields five "key=value" texts. Splitting at spaces works because none of these values
        // contains one.
        var originals = Show(sound).Split(' ');
        int rejected = 0, lostAll = 0, lostMoreThanOne = 0;

        var run = Task.Run(() =>
        {
            for (int n = 0; n < 2000; n++)
            {
                byte[] mutated = Mutate(original, random, out bool truncated);
                // Files set aside in the previous round are removed as well, so the check for a
                // single one counts this round's alone.
                foreach (var f in Directory.GetFiles(dir, Preferences.FileName + "*")) File.Delete(f);
                File.WriteAllBytes(PrefsPath, mutated);
                var (prefs, log) = Load();

                bool complained = log.Count(LogLevel.Error) > 0;
                if (complained)
                {
                    rejected++;
                    string aside = Assert.Single(Directory.GetFiles(dir, Preferences.FileName + ".corrupt-*"));
                    // Compared as bytes, since a mutated file may not be valid UTF-8.
                    Assert.Equal(mutated, File.ReadAllBytes(aside));
                    // Keys that do not read as floats pass; those that do must be finite, whatever
                    // the mutation made of them.
                    foreach (var key in prefs.Keys) Assert.True(prefs.TryGetFloat(key, out float f) ? float.IsFinite(f) : true);
                }
                else
                {
                    // Accepted silently only when a strict reader agrees entry for entry.
                    Assert.Equal(StrictRead(mutated), Show(prefs));
                }
                // Whole "key=value" texts are compared, so a changed value or a renamed key counts
                // as lost just like a missing entry.
                int survivors = Show(prefs).Split(' ').Intersect(originals).Count();
                // A cut may remove any number of entries, so the limits below do not apply to it.
                if (truncated) continue;
                if (survivors == 0) lostAll++;
                // One changed byte may cost one entry, so at least 4 of the 5 must survive. The
                // first seven cases that break this are printed to help find the cause.
                if (survivors < originals.Length - 1) { lostMoreThanOne++; if (lostMoreThanOne < 8) output.WriteLine(System.Text.Encoding.UTF8.GetString(mutated) + "\n=> " + Show(prefs)); }
            }
        });
        Assert.Same(run, await Task.WhenAny(run, Task.Delay(TimeSpan.FromMinutes(5))));
        // Brings out assertion failures raised inside the task; the line before only shows that it
        // ended in time.
        await run;
        // Guards the test itself: if few mutations did damage, the checks on rejected files would
        // prove little.
        Assert.True(rejected > 1000, $"only {rejected} of 2000 mutations were rejected");
        output.WriteLine($"{rejected} of 2000 rejected in part; a change inside the file (not a cut) lost all five settings in {lostAll} and more than one in {lostMoreThanOne}.");
        Assert.True(lostAll == 0, $"{lostAll} of 2000 mutated files lost every setting");
        Assert.True(lostMoreThanOne == 0, $"{lostMoreThanOne} of 2000 mutated files lost more than the one entry the change was in");
    }

    /// <summary>
    /// Characters that carry meaning in JSON, drawn from by one kind of mutation so that structure
    /// is hit more often than random bytes would manage.
    /// </summary>
    const string Punctuation = "{}[]\":,\\ 0en-";

    /// <summary>
    /// Returns a changed copy and leaves the source as it was. Four of the cases replace, insert or
    /// remove a single byte; the last cuts the file at the chosen place, and a cut at 0 leaves it
    /// empty. The position must stay below the count, as it is used directly as an index.
    /// </summary>
    static byte[] Mutate(byte[] source, Platform.Core.RandomSource random, out bool truncated)
    {
        truncated = false;
        var bytes = source.ToList();
        int at = random.Range(0, bytes.Count);
        switch (random.Range(0, 5))
        {
            // The drawn byte can equal the old one, so the file may come out unchanged and is then
            // expected to load without complaint.
            case 0: bytes[at] = (byte)random.Range(0, 256); break;
            case 1: bytes[at] = (byte)Punctuation[random.Range(0, Punctuation.Length)]; break;
            case 2: bytes.Insert(at, (byte)random.Range(0, 256)); break;
            case 3: bytes.RemoveAt(at); break;
            default: bytes.RemoveRange(at, bytes.Count - at); truncated = true; break;
        }
        return bytes.ToArray();
    }

    /// <summary>
    /// Reads the bytes with the platform's JSON parser and produces the same format as Show, so the
    /// two results can be compared as text. Anything malformed throws, which fails the calling
    /// test.
    /// </summary>
    static string StrictRead(byte[] bytes)
    {
        // Three bytes are skipped when the first is 0xEF, because the parser does not accept a
        // byte order mark.
        using var doc = System.Text.Json.JsonDocument.Parse(bytes.AsMemory(bytes.Length >= 3 && bytes[0] == 0xEF ? 3 : 0));
        var kept = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var p in doc.RootElement.EnumerateObject())
        {
            // An entry must hold exactly one typed value; none or two fail the assertion.
            var member = Assert.Single(p.Value.EnumerateObject());
            // Assigning by name means that a repeated key keeps its last value.
            kept[p.Name] = member.Name switch
            {
                "int" => member.Value.GetInt32().ToString(),
                "float" => (member.Value.ValueKind == System.Text.Json.JsonValueKind.String
                    ? float.Parse(member.Value.GetString()!, System.Globalization.CultureInfo.InvariantCulture)
                    : (float)member.Value.GetDouble()).ToString(),
                _ => $"'{member.Value.GetString()}'",
            };
        }
        return string.Join(" ", kept.Select(p => $"{p.Key}={p.Value}"));
    }
}
