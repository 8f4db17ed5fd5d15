namespace Stillhouse.Platform.Interface;

public enum DrawKind
{
    /// <summary>A filled rectangle of one colour.</summary>
    Rectangle,
    /// <summary>A part of a texture stretched over the rectangle.</summary>
    Texture,
    /// <summary>One line of text whose top-left corner is the rectangle's.</summary>
    Text,
    /// <summary>A pie of the texture (or colour) around the rectangle's centre, <see cref="DrawCommand.Fill"/> of a full turn.</summary>
    RadialFill,
}
