using System.Collections;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Input;

namespace Stillhouse.Game.Flow;

/// <summary>
/// The "Loading" screen between levels: loads <see cref="LoadLevel.levelName"/> in the background
/// and lets it in only once <see cref="_keyCode"/> is pressed.
/// </summary>
public sealed class GameLoading : Component
{
    public KeyCode _keyCode = KeyCode.Space;
    /// <summary>The prompt to press the key, shown one frame after loading starts.</summary>
    public SceneObject loadingInfo = null!;
    /// <summary>Shown while loading starts.</summary>
    public SceneObject loadingIcon = null!;

    SceneLoad? loadOperation;

    internal SceneLoad? LoadOperation => loadOperation;

    protected override void OnStart() => StartSequence(LoadSequence());

    IEnumerator LoadSequence()
    {
        loadOperation = Scenes.LoadAsync(SceneNames.Reachable(this, LoadLevel.levelName));
        loadingIcon.SetActive(true);
        loadingInfo.SetActive(false);
        yield return Wait.Frame;
        loadOperation!.AllowActivation = false;
        loadingIcon.SetActive(false);
        loadingInfo.SetActive(true);
    }

    protected override void OnTick()
    {
        if (loadOperation != null && SceneNames.MendFailedLoad(this, loadOperation))
        {
            bool allowed = loadOperation.AllowActivation;
            loadOperation = Scenes.LoadAsync(SceneNames.MainMenu);
            if (loadOperation != null) loadOperation.AllowActivation = allowed;
        }
        if (loadOperation != null && Input.GetKeyDown(_keyCode)) loadOperation.AllowActivation = true;
    }
}
