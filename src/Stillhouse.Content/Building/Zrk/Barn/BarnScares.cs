using System.Numerics;
using Stillhouse.Content.Building.Level;
using Stillhouse.Content.Scenes.House;
using Stillhouse.Content.Sounds;
using Stillhouse.Game.Zrk;
using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Interface;
using Stillhouse.Platform.Physics;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Building.Zrk.Barn;

/// <summary>
/// The barn's scare: past the last stall, in the dark between the hay bales, a face fills the
/// screen for a third of a second with a sting, once per game.
/// </summary>
public static class BarnScares
{
    public const string StallScareName = "Scare by the far stall", DoneKey = "keyBarnStallScareDone";
    /// <summary>The barn started a step before the scare.</summary>
    public const string BeforeTheScareName = "BarnBeforeTheScare";

    static readonly Lazy<Sprite> face = new(() => Sprite.Create(Face(), new Rect(0, 0, 256, 256), new Vector2(0.5f, 0.5f)));
    static readonly Lazy<Sprite> nothing = new(() =>
    {
        var t = new Texture2D(1, 1, "JumpScareNothing") { mipmaps = false };
        t.Fill(Color.Clear);
        t.Apply();
        return Sprite.Create(t, new Rect(0, 0, 1, 1), new Vector2(0.5f, 0.5f));
    });

    internal static void Register(SceneManager scenes) =>
        scenes.Register(BeforeTheScareName, s => BarnScene.Build(s, new Vector3(6.5f, 0.05f, 15.5f), 330f, icons: true));

    internal static void Build(HouseBuilder b, SceneObject canvas)
    {
        var ui = LevelUi.FullScreen(canvas, ZRK_2DJumpsScare.UiName, Color.White);
        var image = ui.GetComponent<Image>()!;
        image.sprite = nothing.Value;
        image.raycastTarget = false;

        var scare = b.Scene.CreateObject(StallScareName, b.Root.Transform);
        scare.Transform.Position = new Vector3(4.5f, 1f, 19.2f);
        var box = scare.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(5f, 2f, 1.2f);
        var sting = scare.AddComponent<AudioSource>();
        sting.playOnAwake = false;
        sting.volume = 1f;
        var s = scare.AddComponent<ZRK_2DJumpsScare>();
        (s.jumpScareSprite, s.nullSprite, s.jumpScareAudio, s.showFor) = (face.Value, nothing.Value, GameSounds.JumpScare, 0.35f);
        (s.deactivateColliderAfterCollision, s.saveDeleteState, s.deleteStateKey) = (true, true, DoneKey);
        s.spriteColor = new Color(1f, 0.96f, 0.94f);
    }

    /// <summary>A pale, long face with hollow eyes and a gaping mouth, fading into black at its edge.</summary>
    static Texture2D Face()
    {
        const int n = 256;
        var t = new Texture2D(n, n, "JumpScareFace") { mipmaps = false };
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                // Rows run from the bottom of the picture up.
                float u = (x - n / 2f) / (n / 2f), v = (n / 2f - y) / (n / 2f);
                float head = u * u / 0.42f + v * v / 0.8f;
                var c = new Color(0.02f, 0.01f, 0.01f, 1f);
                if (head < 1f)
                {
                    float shade = 0.78f - 0.35f * head + 0.02f * MathF.Sin(x * 0.7f + y * 0.31f);
                    c = new Color(shade, shade * 0.93f, shade * 0.86f, 1f);
                    float eye = MathF.Min(Ellipse(u, v, -0.27f, 0.22f, 0.15f, 0.19f), Ellipse(u, v, 0.27f, 0.22f, 0.15f, 0.19f));
                    if (eye < 1f) c = new Color(0.01f, 0f, 0f, 1f);
                    else if (eye < 1.6f) c = new Color(shade * 0.45f, shade * 0.3f, shade * 0.3f, 1f);
                    float mouth = Ellipse(u, v, 0f, -0.42f, 0.16f, 0.26f);
                    if (mouth < 1f) c = new Color(0.05f, 0f, 0f, 1f);
                    if (MathF.Abs(u) < 0.03f && v > -0.12f && v < 0.12f) c = new Color(shade * 0.6f, shade * 0.5f, shade * 0.5f, 1f);
                }
                t.SetPixel(x, y, c);
            }
        t.Apply();
        return t;
    }

    static float Ellipse(float u, float v, float cx, float cy, float rx, float ry) => (u - cx) * (u - cx) / (rx * rx) + (v - cy) * (v - cy) / (ry * ry);
}
