using Stillhouse.Game.Player;
using Stillhouse.Platform.Core;

namespace Stillhouse.Content.Building;

/// <summary>
/// Clip events reach the components of the clip player's own object, the camera; this passes the
/// walking clip's steps on to the player's body.
/// </summary>
public sealed class PlayerRigStepRelay : Component
{
    public PlayerController player = null!;

    public void FootStepPlay() => player.FootStepPlay();
}
