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

    static readonly Lazy<Sprite> face = new(() => Sprite.Create(Face(), new Rect(0, 0, 448, 252), new Vector2(0.5f, 0.5f)));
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

    /// <summary>
    /// A pale, long face with deep sockets, pinpoint eyes and a torn-open mouth, in the middle of a
    /// black picture as wide as the screen, so the face is not stretched.
    /// </summary>
    static Texture2D Face()
    {
        const int w = 448, h = 252;
        var t = new Texture2D(w, h, "JumpScareFace") { mipmaps = false };
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                // u and v in half face heights, v up.
                float u = (x - w / 2f) / (h / 2f), v = (h / 2f - y) / (h / 2f);
                float grain = Noise(x, y), blotch = Smooth(x / 11f, y / 11f);
                float head = u * u / 0.38f + v * v / 0.92f + 0.1f * (blotch - 0.5f);
                var c = new Color(0.01f, 0.005f, 0.005f, 1f);
                if (head < 1f)
                {
                    float shade = 0.8f - 0.45f * head * head + 0.1f * (grain - 0.5f) - 0.12f * blotch;
                    c = new Color(shade * 0.98f, shade * 0.9f, shade * 0.84f, 1f);
                    float ragged = 0.35f * (Smooth(x / 4f, y / 4f) - 0.5f);
                    float eyes = MathF.Min(Ellipse(u, v, -0.23f, 0.2f, 0.13f, 0.17f), Ellipse(u, v, 0.24f, 0.21f, 0.12f, 0.16f)) + ragged;
                    if (eyes < 1f)
                    {
                        c = new Color(0.01f, 0f, 0f, 1f);
                        // A point of light deep in each socket, looking straight out.
                        if (Ellipse(u, v, -0.21f, 0.18f, 0.018f, 0.022f) < 1f || Ellipse(u, v, 0.22f, 0.19f, 0.018f, 0.022f) < 1f)
                            c = new Color(0.95f, 0.92f, 0.85f, 1f);
                    }
                    else if (eyes < 1.9f) c = new Color(shade * 0.42f, shade * 0.22f, shade * 0.22f, 1f);
                    float mouth = Ellipse(u, v, 0.01f, -0.47f, 0.14f, 0.3f) + ragged * 1.5f;
                    if (mouth < 1f)
                    {
                        c = new Color(0.04f, 0f, 0f, 1f);
                        // Teeth along the upper lip, uneven and yellowed.
                        float lip = -0.47f + 0.3f * MathF.Sqrt(MathF.Max(0f, 1f - u * u / (0.14f * 0.14f)));
                        int tooth = (int)MathF.Floor((u + 0.14f) / 0.035f);
                        if (v > lip - 0.07f - 0.03f * (tooth % 3) && (u + 0.14f) % 0.035f > 0.006f)
                            c = new Color(0.72f, 0.66f, 0.5f, 1f);
                    }
                    else if (mouth < 1.5f) c = new Color(shade * 0.5f, shade * 0.28f, shade * 0.27f, 1f);
                    if (MathF.Abs(u - 0.01f) < 0.035f && v > -0.05f && v < 0.1f) c = new Color(shade * 0.55f, shade * 0.45f, shade * 0.45f, 1f);
                }
                t.SetPixel(x, y, c);
            }
        t.Apply();
        return t;
    }

    /// <summary><see cref="Noise"/> between grid points, blended smoothly.</summary>
    static float Smooth(float x, float y)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        fx = fx * fx * (3f - 2f * fx);
        fy = fy * fy * (3f - 2f * fy);
        float top = Noise(x0, y0) + (Noise(x0 + 1, y0) - Noise(x0, y0)) * fx;
        float bottom = Noise(x0, y0 + 1) + (Noise(x0 + 1, y0 + 1) - Noise(x0, y0 + 1)) * fx;
        return top + (bottom - top) * fy;
    }

    /// <summary>A fixed pattern in 0..1 for a pixel: the face is the same in every run.</summary>
    static float Noise(int x, int y)
    {
        uint n = (uint)(x * 374761393 + y * 668265263);
        n = (n ^ (n >> 13)) * 1274126177u;
        return ((n ^ (n >> 16)) & 0xffff) / 65535f;
    }

    static float Ellipse(float u, float v, float cx, float cy, float rx, float ry) => (u - cx) * (u - cx) / (rx * rx) + (v - cy) * (v - cy) / (ry * ry);
}
