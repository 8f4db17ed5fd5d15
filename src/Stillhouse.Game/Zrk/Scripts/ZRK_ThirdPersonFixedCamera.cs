using Stillhouse.Platform.Core;

namespace Stillhouse.Game.Zrk;

/// <summary>A fixed camera of a third-person section that turns smoothly to keep the player in view.</summary>
public sealed class ZRK_ThirdPersonFixedCamera : Component
{
    public const string NoPlayerWarning = "No player found, are you sure that there is a player in this scene? Try to assign the TAG Player to one of your object.";

    /// <summary>How fast it turns: this times the frame time is the fraction of the way turned in a frame.</summary>
    public float followSmoothness = 600f;

    Transform ownTransform = null!;
    Transform? playerTransform;
    bool warned;

    protected override void OnCreate()
    {
        ownTransform = Transform;
        playerTransform = FindWithTag("Player")?.Transform;
    }

    protected override void OnStart() => playerTransform = FindWithTag("Player")?.Transform;

    protected override void OnLateTick()
    {
        playerTransform = FindWithTag("Player")?.Transform;
        if (playerTransform == null)
        {
            // Every frame would bury the log; once until a player turns up again.
            if (!warned) Log.Warning(NoPlayerWarning);
            warned = true;
            return;
        }
        warned = false;
        var toPlayer = playerTransform.Position - ownTransform.Position;
        if (toPlayer.LengthSquared() < 1e-8f) return;
        ownTransform.Rotation = Maths.Slerp(ownTransform.Rotation, Maths.LookRotation(toPlayer), followSmoothness * Time.DeltaTime);
    }
}
