/*
 * Reflection compares the static fields that exist in the game and content assemblies with the
 * lists that the reset code keeps. One test looks for changeable statics missing from the lists,
 * two look for list entries whose field no longer exists, and one of those also runs both resets
 * and checks the values left behind. MutableStatics decides what counts as changeable, and the
 * final test checks that decision on the nested Leaky class.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Stillhouse.Content;

namespace Stillhouse.Game.Tests.Lint;

/// <summary>
/// Tests run one after another in one process and rely on the reset of every process-wide value of
/// the game and content layers; a static the reset does not know leaks from one test into the next.
/// </summary>
public class StaticResetTests
{
    /// <summary>
    /// One type from each layer stands for its assembly; a new layer must be added here to be
    /// scanned.
    /// </summary>
    static readonly Assembly[] Layers = [typeof(GameStatics).Assembly, typeof(ContentStatics).Assembly];

    /// <summary>
    /// Leaves out ContentStatics.Caches, so caches are never required to be empty after a reset.
    /// </summary>
    static IReadOnlyList<(Type Owner, string Field)> Registered => [.. GameStatics.Fields, .. ContentStatics.Fields];

    /// <summary>A static that can change: any field but a constant, or a read-only field holding a collection.</summary>
    public static IEnumerable<FieldInfo> MutableStatics(Assembly assembly) =>
        assembly.GetTypes()
            .Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute), false) && !t.Name.StartsWith('<'))
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsLiteral && (!f.IsInitOnly || IsMutableCollection(f.FieldType)));

    /// <summary>
    /// Applied to read-only fields, whose reference is fixed but whose contents may still grow.
    /// </summary>
    static bool IsMutableCollection(Type t)
    {
        // Arrays implement ICollection, so they must be ruled out before the interface test below.
        // The other exclusions go by the start of the type's name, such as "ReadOnlyCollection`1"
        // or "FrozenSet`1".
        if (t.IsArray || t.Name.StartsWith("ReadOnly", StringComparison.Ordinal) || t.Name.StartsWith("Immutable", StringComparison.Ordinal)
            || t.Name.StartsWith("Frozen", StringComparison.Ordinal) || t.Name.StartsWith("IReadOnly", StringComparison.Ordinal))
            return false;
        // Both interfaces are needed: HashSet<T>, for one, implements only the generic
        // ICollection<T>. Append(t) covers a field declared as ICollection<T> itself, since
        // GetInterfaces does not return the type it is called on.
        return typeof(ICollection).IsAssignableFrom(t)
            || t.GetInterfaces().Append(t).Any(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(ICollection<>));
    }

    /// <summary>
    /// Must build the same text as the registered names in the test below, or no field would match
    /// its entry.
    /// </summary>
    static string Name(FieldInfo f) => $"{f.DeclaringType!.FullName}.{f.Name}";

    [Fact]
    public void EveryProcessWideStaticOfTheGameAndContentIsInTheResetRegistry()
    {
        // Caches count as known here, so listing a static as a cache is enough to satisfy this
        // test.
        var registered = Registered.Concat(ContentStatics.Caches).Select(r => $"{r.Owner.FullName}.{r.Field}").ToHashSet();
        var missing = Layers.SelectMany(MutableStatics).Select(Name).Where(n => !registered.Contains(n)).ToArray();
        Assert.True(missing.Length == 0, "Not reset between tests: " + string.Join(", ", missing));
    }

    [Fact]
    public void EveryListedCacheExists()
    {
        foreach (var (owner, field) in ContentStatics.Caches)
            Assert.True(owner.GetField(field, BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.Public) != null, $"{owner.Name}.{field} is listed but does not exist");
    }

    [Fact]
    public void EveryRegisteredStaticExistsAndIsEmptyAfterTheReset()
    {
        // Both resets come before any value is read, as Registered spans both layers.
        GameStatics.Reset();
        ContentStatics.Reset();
        foreach (var (owner, field) in Registered)
        {
            var f = owner.GetField(field, BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic);
            Assert.True(f != null, $"{owner.Name}.{field} is registered but does not exist");
            var value = f.GetValue(null);
            // Null when no start value is listed, which sends the check below to the general rule.
            var start = GameStatics.StartValues.Where(s => s.Owner == owner && s.Field == field).Select(s => s.Value).FirstOrDefault();
            // A listed start value must be matched exactly. Otherwise null, an empty collection or
            // the type's default passes: an int left at 0 is clean, at 5 it is not. Any other
            // non-null reference fails, so such a field needs a start value.
            bool clean = start != null ? start.Equals(value) : value switch
            {
                null => true,
                ICollection c => c.Count == 0,
                _ => value.Equals(f.FieldType.IsValueType ? Activator.CreateInstance(f.FieldType) : null),
            };
            Assert.True(clean, $"{owner.Name}.{field} still holds {value} after the reset");
        }
    }

    /// <summary>
    /// One sample of each kind: Count, Seen and Label can change, while Table is a read-only array
    /// and Limit a constant, so neither is found.
    /// </summary>
    static class Leaky
    {
        public static int Count = 0;
        public static readonly List<int> Seen = new();
        public static readonly int[] Table = [1, 2];
        public const int Limit = 3;
        /// <summary>
        /// Reported through its backing field. The filter on generated code looks at the type, not
        /// the field, so auto-properties are not missed.
        /// </summary>
        public static string Label { get; set; } = "";
    }

    [Fact]
    public void TheGuardFindsChangeableStaticsAndLeavesConstantsAlone()
    {
        // Sorted because reflection promises no field order; the backing field comes first, as '<'
        // sorts before letters.
        var found = MutableStatics(typeof(StaticResetTests).Assembly).Where(f => f.DeclaringType == typeof(Leaky)).Select(f => f.Name).Order();
        Assert.Equal(["<Label>k__BackingField", nameof(Leaky.Count), nameof(Leaky.Seen)], found);
    }
}
