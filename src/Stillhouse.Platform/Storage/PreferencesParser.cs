/*
 * Turns the bytes of a preferences file, shaped like { "volume": { "float": "0.5" }, "lives": {
 * "int": 3 } }, into a list of entries and a list of problem texts. Run walks the outer object and
 * calls ReadEntry at each quoted name; when an entry's structure breaks, Resync picks the place to
 * go on from. The Lex methods only find where a token starts and ends, and Utf8JsonReader then
 * decodes that one token, so a bad token cannot stop the whole read. The methods share the cursor
 * i, and each failure leaves it where the trouble was met.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Stillhouse.Platform.Storage;

/// <summary>One entry of the preferences file as read: exactly one of the three values is set.</summary>
internal readonly record struct PreferenceEntry(string Key, int? Int, float? Float, string? Text);

/// <summary>
/// Reads the preferences file entry by entry, so one damaged entry costs only itself: a bad
/// value drops its entry, a break in the structure drops the entry it is in and reading picks up
/// again at the next entry (after the next '}' or at a line that starts one). Never throws.
/// </summary>
internal sealed class PreferencesParser
{
    readonly byte[] b;
    /// <summary>
    /// Index of the next unread byte. It may equal b.Length, so it is checked before b[i] is read.
    /// </summary>
    int i;
    readonly List<PreferenceEntry> entries = new();
    readonly List<string> problems = new();

    PreferencesParser(byte[] bytes) => b = bytes;

    public static (List<PreferenceEntry> Entries, List<string> Problems) Parse(byte[] bytes)
    {
        var p = new PreferencesParser(bytes);
        p.Run();
        return (p.entries, p.problems);
    }

    void Run()
    {
        // Steps over a UTF-8 byte order mark, which would otherwise be reported as unexpected text
        // before the '{'.
        if (b.Length >= 3 && b[0] == 0xEF && b[1] == 0xBB && b[2] == 0xBF) i = 3;
        SkipSpace();
        if (i >= b.Length) { problems.Add("the file is empty"); return; }
        if (b[i] == '{') i++;
        else problems.Add("the file does not start with '{'");

        // True only after an entry that was read through its closing '}'. A comma clears it, so a
        // comma before the final '}' passes without a problem.
        bool needComma = false;
        // Each pass either returns or moves i forward, which is what ends the loop. Keep that true
        // for any new branch.
        while (true)
        {
            SkipSpace();
            if (i >= b.Length) { problems.Add("the file ends before its closing '}'"); return; }
            byte c = b[i];
            if (c == '}')
            {
                i++;
                SkipSpace();
                if (i >= b.Length) return;
                // A stray '}' may have cut the file short: read on, entries may follow.
                problems.Add($"text after the closing '}}' at byte {i}");
                needComma = false;
                continue;
            }
            if (c == ',')
            {
                if (!needComma) problems.Add($"a stray ',' at byte {i}");
                needComma = false;
                i++;
                continue;
            }
            if (c != '"')
            {
                problems.Add($"unexpected {Describe(c)} at byte {i}; the text up to the next entry is dropped");
                // With both arguments equal the search starts one byte further on, so the
                // unexpected byte is not met again.
                Resync(i, i);
                needComma = false;
                continue;
            }
            if (needComma) problems.Add($"a missing ',' before byte {i}");
            int start = i;
            var outcome = ReadEntry(out string? key, out string? error);
            if (outcome == Outcome.Broken)
            {
                problems.Add($"{Name(key)} is broken at byte {i} ({error}) and dropped");
                // ReadEntry may have stopped in the middle of the entry, so the search runs from
                // the point of the error but not from the entry's own opening quote, which would
                // read the same entry again.
                Resync(start, i);
                needComma = false;
            }
            else
            {
                if (outcome == Outcome.BadValue) problems.Add($"{Name(key)} is dropped: {error}");
                needComma = true;
            }
        }
    }

    /// <summary>
    /// BadValue means the entry's closing '}' was consumed and reading can go straight on. Broken
    /// means the cursor stands inside or just after the damage and Run must call Resync.
    /// </summary>
    enum Outcome { Kept, BadValue, Broken }

    // key ':' '{' kind ':' value '}'
    Outcome ReadEntry(out string? key, out string? error)
    {
        key = null;
        if (!LexString(out var keyToken, out error)) return Outcome.Broken;
        if (!DecodeString(keyToken, out key)) { key = null; error = "its name is not valid text"; return Outcome.Broken; }
        if (!Expect((byte)':', out error) || !Expect((byte)'{', out error)) return Outcome.Broken;
        SkipSpace();
        if (i < b.Length && b[i] == '}') { i++; error = "it holds no value"; return Outcome.BadValue; }

        int members = 0;
        (int Start, int End) kindToken = default, valueToken = default;
        while (true)
        {
            SkipSpace();
            // Catches an entry cut off after a comma, as in "a": { "int": 1, followed by "b": {
            // "int": 2 }. Stopping at the quote of "b" lets Resync resume there; read as a member,
            // "b" would fail at its '{' and be lost with "a".
            if (members > 0 && i < b.Length && b[i] == '"' && LooksLikeEntry(i)) { error = "its closing '}' is missing"; return Outcome.Broken; }
            if (!LexString(out var k, out error)) return Outcome.Broken;
            if (!Expect((byte)':', out error)) return Outcome.Broken;
            SkipSpace();
            if (!LexScalar(out var v, out error)) return Outcome.Broken;
            // Only the first member's tokens are stored. Further ones are still lexed, so that the
            // cursor reaches the closing '}' and the entry ends as BadValue, not Broken.
            if (members++ == 0) { kindToken = k; valueToken = v; }
            SkipSpace();
            if (i >= b.Length) { error = "the file ends inside it"; return Outcome.Broken; }
            if (b[i] == ',') { i++; continue; }
            if (b[i] == '}') { i++; break; }
            error = $"expected ',' or '}}', found {Describe(b[i])}";
            return Outcome.Broken;
        }
        if (members > 1) { error = "it holds more than one value"; return Outcome.BadValue; }
        if (!DecodeString(kindToken, out string? kind)) { error = "its type is not valid text"; return Outcome.BadValue; }

        var token = Token(valueToken);
        switch (kind)
        {
            case "int":
                // The token must be a bare number that fits an int: 2147483648, 1.5 and a quoted
                // "5" are each refused.
                if (ReadNumber(token, out var r) && r.TryGetInt32(out int n)) return Keep(new PreferenceEntry(key, n, null, null), out error);
                error = $"the int value {Show(token)} is not a whole number from {int.MinValue} to {int.MaxValue}";
                return Outcome.BadValue;
            case "float":
                // The finite check is needed after a successful parse: the text "NaN" parses, and
                // a bare 1e39 fits a double but becomes infinity as a float.
                if (ReadFloat(valueToken, out float f) && float.IsFinite(f)) return Keep(new PreferenceEntry(key, null, f, null), out error);
                error = $"the float value {Show(token)} is not a finite number";
                return Outcome.BadValue;
            case "string":
                if (token.Length > 0 && token[0] == '"' && DecodeString(valueToken, out string? s)) return Keep(new PreferenceEntry(key, null, null, s), out error);
                error = $"the string value {Show(token)} is not valid text";
                return Outcome.BadValue;
            default:
                error = $"its type \"{kind}\" is none of int, float and string";
                return Outcome.BadValue;
        }
    }

    Outcome Keep(PreferenceEntry entry, out string? error)
    {
        // Duplicate names are not looked for here; each one is added in file order.
        entries.Add(entry);
        error = null;
        return Outcome.Kept;
    }

    // Picks reading up again just after the next '}' or at a line (or ',') that starts an entry.
    void Resync(int entryStart, int errorAt)
    {
        // Starting at entryStart + 1 at the least guarantees progress and keeps b[q - 1] inside
        // the array.
        for (int q = Math.Max(errorAt, entryStart + 1); q < b.Length; q++)
        {
            if (b[q - 1] == '}') { i = q; return; }
            if (b[q] == '"' && StartsLine(q) && LooksLikeEntry(q)) { i = q; return; }
        }
        i = b.Length;
    }

    bool StartsLine(int q)
    {
        int p = q - 1;
        while (p >= 0 && b[p] is (byte)' ' or (byte)'\t' or (byte)'\r') p--;
        // Accepting ',' and '{' as well as a line break lets entries written on one line be found.
        return p < 0 || b[p] is (byte)'\n' or (byte)',' or (byte)'{';
    }

    bool LooksLikeEntry(int q)
    {
        // Tries the tokens from q and puts the cursor back, so callers see no movement. A member
        // such as "int": 3 fails at the '{', which is how it is told from an entry.
        int saved = i;
        i = q;
        bool looks = LexString(out _, out _) && Expect((byte)':', out _) && Expect((byte)'{', out _);
        i = saved;
        return looks;
    }

    void SkipSpace()
    {
        while (i < b.Length && b[i] is (byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n') i++;
    }

    bool Expect(byte c, out string? error)
    {
        SkipSpace();
        if (i < b.Length && b[i] == c) { i++; error = null; return true; }
        error = i < b.Length ? $"expected '{(char)c}', found {Describe(b[i])}" : $"expected '{(char)c}', found the end of the file";
        return false;
    }

    // A string token, quotes included; it may not run past the end of its line.
    bool LexString(out (int Start, int End) token, out string? error)
    {
        token = default;
        SkipSpace();
        if (i >= b.Length || b[i] != '"') { error = i < b.Length ? $"expected a quoted name, found {Describe(b[i])}" : "the file ends early"; return false; }
        int start = i++;
        while (i < b.Length)
        {
            byte c = b[i];
            if (c == '"') { i++; token = (start, i); error = null; return true; }
            if (c < 0x20) break;
            // A backslash takes the next byte with it, so \" does not close the text. If the
            // backslash is the last byte, i lands one past the end and is pulled back below.
            i += c == '\\' ? 2 : 1;
        }
        i = Math.Min(i, b.Length);
        error = "a quoted text is not closed";
        return false;
    }

    bool LexScalar(out (int Start, int End) token, out string? error)
    {
        token = default;
        if (i < b.Length && b[i] == '"') return LexString(out token, out error);
        // Takes a loose run of characters and leaves the strict check to ReadEntry. A value like
        // 1.2.3 therefore costs a BadValue, while a '[' or '{' matches nothing and makes the entry
        // Broken.
        int start = i;
        while (i < b.Length && (char.IsAsciiLetterOrDigit((char)b[i]) || b[i] is (byte)'-' or (byte)'+' or (byte)'.')) i++;
        if (i == start) { error = i < b.Length ? $"expected a value, found {Describe(b[i])}" : "the file ends early"; return false; }
        token = (start, i);
        error = null;
        return true;
    }

    /// <summary>
    /// A view into b, quotes included for a quoted token, as Utf8JsonReader needs them.
    /// </summary>
    ReadOnlySpan<byte> Token((int Start, int End) t) => b.AsSpan(t.Start, t.End - t.Start);

    bool DecodeString((int Start, int End) t, [NotNullWhen(true)] out string? text)
    {
        text = null;
        try
        {
            // The reader undoes escapes and checks the text: a bad escape raises JsonException,
            // and bytes that are not valid UTF-8 raise InvalidOperationException from GetString.
            var r = new Utf8JsonReader(Token(t));
            if (!r.Read() || r.TokenType != JsonTokenType.String) return false;
            text = r.GetString();
            return text != null;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException) { return false; }
    }

    static bool ReadNumber(ReadOnlySpan<byte> token, out Utf8JsonReader reader)
    {
        // On success the reader is left on the number, ready for the caller's TryGet call; after
        // false it must not be asked for a value.
        reader = new Utf8JsonReader(token);
        try { return reader.Read() && reader.TokenType == JsonTokenType.Number; }
        catch (JsonException) { return false; }
    }

    // Written as text ("R" format), but a bare number is read too.
    bool ReadFloat((int Start, int End) t, out float value)
    {
        value = 0;
        var token = Token(t);
        if (token.Length > 0 && token[0] == '"')
            return DecodeString(t, out string? text) && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);
        if (!ReadNumber(token, out var r) || !r.TryGetDouble(out double d)) return false;
        value = (float)d;
        return true;
    }

    static string Name(string? key) => key == null ? "an entry" : $"entry \"{key}\"";

    /// <summary>
    /// Bytes outside visible ASCII are shown in hex, so a line break appears as byte 0x0A and does
    /// not split the log line.
    /// </summary>
    static string Describe(byte c) => c is >= 0x21 and < 0x7F ? $"'{(char)c}'" : $"byte 0x{c:X2}";

    static string Show(ReadOnlySpan<byte> token)
    {
        // The cut counts bytes and may split a character; the decoder then puts in a replacement
        // character and does not throw.
        string s = Encoding.UTF8.GetString(token.Length > 40 ? token[..40] : token);
        return token.Length > 40 ? s + "…" : s;
    }
}
