namespace Stillhouse.Platform.Input;

/// <summary>A named axis fed by an on-screen control; merged into the input layer's axis of the same name.</summary>
public sealed class VirtualAxis(string name)
{
    public string Name { get; } = name;
    public float Value { get; set; }
    public void Update(float value) => Value = value;
}
