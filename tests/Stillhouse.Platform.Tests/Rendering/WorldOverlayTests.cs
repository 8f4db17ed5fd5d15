/*
 * Tests how sprites and text placed in the world become draw commands on the screen. The nested
 * Overlay class builds a shared scene with a camera, a sprite, a text label and a black canvas
 * panel, then steps once so that commands exist. Tests look up the command belonging to a
 * component through Of, and must step the host again after moving anything before they read new
 * commands.
 */
using System.Numerics;
using Stillhouse.Platform.Interface;
using Stillhouse.Platform.Physics;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Platform.Tests.Graphics;

public class WorldOverlayTests
{
    /// <summary>A camera at the origin looking along +Z; a sprite and a line of text two metres ahead.</summary>
    sealed class Overlay : IDisposable
    {
        public readonly TestHost Test = new();
        public SpriteRenderer Sprite = null!;
        public TextMesh Text = null!;
        public readonly Texture2D Sheet = new(256, 128, "Sheet");

        public Overlay()
        {
            Test.Load(s =>
            {
                s.CreateObject("Eye").AddComponent<Camera>().fieldOfView = 60f;
                var picture = s.CreateObject("Picture");
                picture.Transform.Position = new Vector3(0, 0, 2);
                Sprite = picture.AddComponent<SpriteRenderer>();
                // The type name is written in full because the field called Sprite hides it inside
                // this class. The left 128 by 128 pixels of the sheet at 100 pixels per metre give
                // a picture 1.28 m square, held at its centre.
                Sprite.sprite = global::Stillhouse.Platform.Interface.Sprite.Create(Sheet, new Rect(0, 0, 128, 128), new Vector2(0.5f, 0.5f), 100f);
                var label = s.CreateObject("Label");
                label.Transform.Position = new Vector3(0, 0, 2);
                Text = label.AddComponent<TextMesh>();
                (Text.text, Text.characterSize) = ("4172", 0.1f);
                var canvas = s.CreateObject("Canvas");
                canvas.AddComponent<Canvas>();
                var panel = canvas.CreateChild("Panel");
                panel.AddComponent<RectTransform>();
                panel.AddComponent<Image>().color = Color.Black;
            });
            Test.Host.Step(1, 1f / 60f);
        }

        /// <summary>
        /// Takes a new array on each read, so a result kept from before a step does not change with
        /// it.
        /// </summary>
        public DrawCommand[] Commands => Test.Host.GetSystem<InterfaceSystem>().Commands.ToArray();
        /// <summary>
        /// Commands are values, so without the cast to a nullable type a missing one would come
        /// back as a default command instead of null.
        /// </summary>
        public DrawCommand? Of(Platform.Core.Component c) => Commands.Where(d => d.Owner == c).Cast<DrawCommand?>().FirstOrDefault();
        public void Dispose() => Test.Dispose();
    }

    [Fact]
    public void ASpriteSitsAtItsProjectedPlaceWithItsSizeInMetresAndItsPartOfTheTexture()
    {
        using var o = new Overlay();
        var d = o.Of(o.Sprite)!.Value;
        // 1.28 m at 2 m with a 60° view on a 720-pixel screen.
        float size = 1.28f * 720f / (2f * 2f * MathF.Tan(MathF.PI / 6f));
        // The size above works out as 921.6 / 2.309, about 399 pixels. The picture sits straight
        // ahead, so its centre is the middle of a 1280 by 720 screen.
        Assert.Equal(DrawKind.Texture, d.Kind);
        Assert.Equal(640f, d.Rect.Center.X, 1);
        Assert.Equal(360f, d.Rect.Center.Y, 1);
        Assert.Equal(size, d.Rect.Height, 1);
        // Texture coordinates are fractions of the sheet: 128 of 256 pixels across is 0.5, and 128
        // of 128 down is 1.
        Assert.Equal(new Rect(0, 0, 0.5f, 1f), d.Uv);
    }

    [Fact]
    public void WorldPicturesAndTextDrawUnderTheRetainedInterface()
    {
        using var o = new Overlay();
        var all = o.Commands.ToList();
        int panel = all.FindIndex(d => d.Owner is Image);
        // Later commands are drawn over earlier ones, so a lower index means lying underneath.
        Assert.True(all.FindIndex(d => d.Owner == o.Sprite) < panel);
        Assert.True(all.FindIndex(d => d.Owner == o.Text) < panel);
    }

    [Fact]
    public void TextGrowsAsTheCameraComesCloserAndBothHideBehindAWallOrTheCamera()
    {
        using var o = new Overlay();
        float far = o.Of(o.Text)!.Value.FontSize;
        o.Text.Transform.Position = new Vector3(0, 0, 1);
        o.Test.Host.Step(1, 1f / 60f);
        // Going from 2 m to 1 m doubles the size on screen. Precision 0 leaves room for rounding
        // to whole font sizes.
        Assert.Equal(far * 2f, o.Of(o.Text)!.Value.FontSize, 0);

        var wall = o.Test.Host.Scenes.Active!.CreateObject("Wall");
        // The wall stands 0.6 m ahead, between the camera and both the text at 1 m and the sprite
        // at 2 m.
        wall.Transform.Position = new Vector3(0, 0, 0.6f);
        wall.AddComponent<BoxCollider>().size = new Vector3(4, 4, 0.1f);
        o.Test.Host.Step(1, 1f / 60f);
        Assert.Null(o.Of(o.Text));
        Assert.Null(o.Of(o.Sprite));

        // The wall is taken away first, so that being behind the camera is the one remaining
        // reason for the sprite to vanish.
        wall.SetActive(false);
        o.Sprite.Transform.Position = new Vector3(0, 0, -2);
        o.Test.Host.Step(1, 1f / 60f);
        Assert.Null(o.Of(o.Sprite));
    }
}
