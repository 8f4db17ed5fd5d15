/*
 * Holds the state machine's parameter values and tests transition conditions against them. Public
 * access calls Bind first, so a newly assigned controller has put its defaults into the table
 * before a value is read or written. When transitions are examined, Holds checks one condition at
 * a time, and ConsumeTriggers clears the triggers of the transition that is taken.
 */
namespace Stillhouse.Platform.Animation;

public sealed partial class Animator
{
    /// <summary>
    /// A class, so a setter changes the stored entry through the reference Get returns. One float
    /// serves all four types; the setters write bools and triggers as 1 or 0.
    /// </summary>
    sealed class Slot
    {
        public AnimatorParameterType Type;
        public float Value;
    }

    Dictionary<string, Slot> values = new(StringComparer.Ordinal);
    /// <summary>
    /// Names already reported, so a repeated lookup logs once. Bind does not clear it, so a name
    /// stays silent under a later controller too.
    /// </summary>
    HashSet<string> warned = new(StringComparer.Ordinal);

    public void SetFloat(string name, float value)
    {
        if (Get(name, AnimatorParameterType.Float) is { } s) s.Value = value;
    }

    public float GetFloat(string name) => Get(name, AnimatorParameterType.Float)?.Value ?? 0f;

    public void SetInteger(string name, int value)
    {
        if (Get(name, AnimatorParameterType.Int) is { } s) s.Value = value;
    }

    /// <summary>
    /// The cast drops no fraction, since SetInteger and the defaults in Bind store whole numbers.
    /// </summary>
    public int GetInteger(string name) => (int)(Get(name, AnimatorParameterType.Int)?.Value ?? 0f);

    public void SetBool(string name, bool value)
    {
        if (Get(name, AnimatorParameterType.Bool) is { } s) s.Value = value ? 1f : 0f;
    }

    /// <summary>A bool's value, or whether a trigger is set.</summary>
    public bool GetBool(string name)
    {
        Bind();
        if (values.TryGetValue(name, out var s) && s.Type is AnimatorParameterType.Bool or AnimatorParameterType.Trigger) return s.Value > 0f;
        Warn(name, AnimatorParameterType.Bool);
        return false;
    }

    /// <summary>Sets a trigger; it stays set until a transition that tests it is taken, or until reset.</summary>
    public void SetTrigger(string name)
    {
        if (Get(name, AnimatorParameterType.Trigger) is { } s) s.Value = 1f;
    }

    public void ResetTrigger(string name)
    {
        if (Get(name, AnimatorParameterType.Trigger) is { } s) s.Value = 0f;
    }

    public bool HasParameter(string name)
    {
        Bind();
        return values.ContainsKey(name);
    }

    /// <summary>
    /// Name and type must both match: an Int asked for as a Float warns like a missing name, and
    /// the null makes setters do nothing.
    /// </summary>
    Slot? Get(string name, AnimatorParameterType type)
    {
        Bind();
        if (values.TryGetValue(name, out var s) && s.Type == type) return s;
        Warn(name, type);
        return null;
    }

    void Warn(string name, AnimatorParameterType type)
    {
        if (warned.Add(name))
            Log.Warning($"Animator on '{SceneObject.Name}': parameter '{name}' of type {type} does not exist.");
    }

    bool Holds(AnimatorCondition c)
    {
        if (!values.TryGetValue(c.parameter, out var s))
        {
            if (warned.Add(c.parameter))
                Log.Warning($"Animator on '{SceneObject.Name}': a transition tests the missing parameter '{c.parameter}'.");
            // A missing parameter fails in every mode, even IfNot and NotEqual.
            return false;
        }
        // Equality on Ints rounds the threshold, halves going to the even number: 2.6 tests
        // against 3, but 2.5 against 2.
        return c.mode switch
        {
            AnimatorConditionMode.If => s.Value > 0f,
            AnimatorConditionMode.IfNot => s.Value <= 0f,
            AnimatorConditionMode.Greater => s.Value > c.threshold,
            AnimatorConditionMode.Less => s.Value < c.threshold,
            AnimatorConditionMode.Equals => s.Type == AnimatorParameterType.Int ? (int)s.Value == (int)MathF.Round(c.threshold) : s.Value == c.threshold,
            AnimatorConditionMode.NotEqual => s.Type == AnimatorParameterType.Int ? (int)s.Value != (int)MathF.Round(c.threshold) : s.Value != c.threshold,
            _ => false,
        };
    }

    /// <summary>
    /// Called only after all conditions held, so a refused transition leaves its triggers set.
    /// </summary>
    void ConsumeTriggers(AnimatorTransition t)
    {
        foreach (var c in t.conditions)
            if (values.TryGetValue(c.parameter, out var s) && s.Type == AnimatorParameterType.Trigger) s.Value = 0f;
    }
}
