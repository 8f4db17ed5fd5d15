/*
 * Copies the current audio and graphics settings into the panel's controls at start, and writes
 * the controls back only when Apply is called. InterfaceExhibit fills the fields and binds the
 * button.
 */
using System.Globalization;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Interface;

namespace Stillhouse.Content.Scenes.Sandbox;

/// <summary>Makes the sandbox settings panel real: it shows the current settings and Apply changes them.</summary>
public sealed class InterfaceExhibitSettings : Component
{
    public Slider? volume;
    public Toggle? vsync;
    public Dropdown? quality;
    public Text? status;

    protected override void OnStart()
    {
        var q = Graphics.Quality;
        // The controls are set without notifying, so loading the settings does not count as a
        // change by the user.
        volume?.SetValueWithoutNotify(Audio.MasterVolume);
        vsync?.SetIsOnWithoutNotify(q.vSyncCount > 0);
        if (quality != null)
        {
            quality.SetValueWithoutNotify(q.GetQualityLevel());
            quality.RefreshShownValue();
        }
    }

    public void Apply()
    {
        // The three controls are needed together, so a missing one means nothing is applied; the
        // status line is optional.
        if (volume == null || vsync == null || quality == null) return;
        Audio.MasterVolume = volume.Value;
        Graphics.Quality.SetQualityLevel(quality.Value);
        // A toggle holds only on or off, so a count of 2 shows as on and is written back as 1.
        Graphics.Quality.vSyncCount = vsync.IsOn ? 1 : 0;
        if (status != null)
            status.text = string.Create(CultureInfo.InvariantCulture,
                $"Applied: volume {volume.Value:0.00}, vsync {(vsync.IsOn ? "on" : "off")}, {quality.options[quality.Value].text}");
    }
}
