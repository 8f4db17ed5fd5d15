/*
 * Runs a ZRK_2DJumpsScare volume in a small headless level and checks when it shows its picture
 * and what it stores. ScareLevel builds the canvas, the trigger box and a walker that starts
 * outside it; a test then moves the walker to the origin and steps frames. The picture's sprite
 * tells whether the scare went off, and the host's preferences tell whether it was remembered.
 * Each test disposes its own level.
 */
using System.Numerics;
using Stillhouse.Game.Tests.Fixtures;
using Stillhouse.Game.Zrk;
using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Interface;
using Stillhouse.Platform.Physics;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Game.Tests.Zrk;

public class ScareTests
{
    /// <summary>A scare volume at the origin, its picture object, and a walker far outside.</summary>
    sealed class ScareLevel : IDisposable
    {
        public GameTestHost Test { get; } = new();
        public ZRK_2DJumpsScare Scare = null!;
        public Image Picture = null!;
        public SceneObject Walker = null!;
        public readonly Sprite Face = Sprite.Create(new Texture2D(2, 2, "Face"), new Rect(0, 0, 2, 2), Vector2.Zero);
        public readonly Sprite Nothing = Sprite.Create(new Texture2D(1, 1, "Nothing"), new Rect(0, 0, 1, 1), Vector2.Zero);

        /// <summary>
        /// The set callback runs after the default values, so it can override them. The before
        /// callback runs ahead of Load, which is the only chance to store a preference that the
        /// component will find when it starts.
        /// </summary>
        public ScareLevel(Action<ZRK_2DJumpsScare>? set = null, string walkerTag = "Player", Action<GameTestHost>? before = null)
        {
            before?.Invoke(Test);
            Test.Load(scene =>
            {
                var ui = scene.CreateObject("Canvas");
                ui.AddComponent<Canvas>();
                var pic = ui.CreateChild(ZRK_2DJumpsScare.UiName);
                pic.AddComponent<RectTransform>();
                Picture = pic.AddComponent<Image>();
                var volume = scene.CreateObject("Scare");
                volume.Transform.Position = new Vector3(0, 1, 0);
                var box = volume.AddComponent<BoxCollider>();
                box.size = new Vector3(2, 2, 2);
                box.isTrigger = true;
                volume.AddComponent<AudioSource>();
                Scare = volume.AddComponent<ZRK_2DJumpsScare>();
                (Scare.jumpScareSprite, Scare.nullSprite, Scare.spritePosition, Scare.spriteColor) = (Face, Nothing, new Vector2(5, 6), new Color(1, 0, 0));
                set?.Invoke(Scare);
                Walker = scene.CreateObject("Walker");
                Walker.Tag = walkerTag;
                // The box spans x from -1 to 1, so a walker at x = 10 with radius 0.3 cannot set
                // it off while the level loads.
                Walker.Transform.Position = new Vector3(10, 1, 0);
                var cc = Walker.AddComponent<CharacterController>();
                cc.height = 1.8f;
                cc.radius = 0.3f;
            });
            Test.Step(2);
        }

        public void WalkIn() { Walker.Transform.Position = new Vector3(0, 1, 0); Test.Step(); }
        public void Dispose() => Test.Dispose();
    }

    [Fact]
    public void ThePlayerWalkingInFlashesThePictureAndShowForZeroClearsItTheNextFrame()
    {
        using var l = new ScareLevel();
        l.Walker.Transform.Position = new Vector3(0, 1, 0);
        // Polling stops on the very frame the face appears, so the single step below lands on the
        // frame right after it.
        Assert.True(l.Test.RunUntil(() => l.Picture.sprite == l.Face, 0.1f));
        // The fixture supplies only x and y through spritePosition; the depth of 0.3 comes from
        // the component.
        Assert.Equal(new Vector3(5, 6, 0.3f), l.Picture.Transform.LocalPosition);
        Assert.Equal(new Color(1, 0, 0), l.Picture.color);
        l.Test.Step();
        Assert.Same(l.Nothing, l.Picture.sprite);
        Assert.Equal(new Color(1, 0, 0), l.Picture.color);
    }

    [Fact]
    public void OnlyThePlayerSetsItOff()
    {
        using var l = new ScareLevel(walkerTag: "Enemy");
        l.WalkIn();
        // Extra frames would catch a late reaction. The fixture gives the picture no sprite, so
        // null means that not even nullSprite was assigned.
        l.Test.Step(3);
        Assert.Null(l.Picture.sprite);
    }

    [Theory]
    [InlineData("keyScareDone", true)]
    [InlineData("", false)] // an empty key would mark every keyless scare as done
    public void ASavedScareIsRememberedUnderItsKeyAndAnEmptyKeyStoresNothing(string key, bool remembered)
    {
        using var l = new ScareLevel(s => (s.saveDeleteState, s.deleteStateKey) = (true, key));
        l.Walker.Transform.Position = new Vector3(0, 1, 0);
        Assert.True(l.Test.RunUntil(() => l.Picture.sprite == l.Face, 0.1f));
        Assert.Equal(remembered, l.Test.Host.Preferences.GetInt(key, 0) == 1);
        // GetInt falls back to 0 here, so it cannot tell a stored 0 from no entry; HasKey checks
        // that nothing was written.
        Assert.Equal(remembered, l.Test.Host.Preferences.HasKey(key));
    }

    [Fact]
    public void AScareMarkedDoneSwitchesItselfOffAtStart()
    {
        using var l = new ScareLevel(s => s.deleteStateKey = "keyScareDone", before: t => t.Host.Preferences.SetInt("keyScareDone", 1));
        Assert.False(l.Scare.SceneObject.ActiveSelf);
    }
}
