using Stillhouse.Platform.Core;
using Stillhouse.Platform.Hosting;

namespace Stillhouse.Platform.Animation;

/// <summary>
/// Advances every enabled clip player and animation state machine in the animate step of the
/// frame (after sequences, before late ticks), in game time unless a player asks for real time.
/// </summary>
public sealed class AnimationSystem : HostSystem
{
    public override int Order => SystemOrder.Animation;

    readonly List<IAnimated> players = new();
    IAnimated[] batch = Array.Empty<IAnimated>();

    /// <summary>Players and state machines currently advanced each frame.</summary>
    public int ActiveCount => players.Count;

    internal void Add(IAnimated player)
    {
        if (!players.Contains(player)) players.Add(player);
    }

    internal void Remove(IAnimated player) => players.Remove(player);

    protected internal override void Animate(float dt)
    {
        int count = players.Count;
        if (count == 0) return;
        if (batch.Length < count) batch = new IAnimated[count * 2];
        players.CopyTo(batch);
        float unscaled = Host.Time.UnscaledDeltaTime;
        for (int i = 0; i < count; i++)
        {
            var p = batch[i];
            batch[i] = null!;
            var c = (Component)p;
            // An event earlier in this frame may have disabled or destroyed it.
            if (!c.IsActiveAndEnabled || !c.IsAlive) continue;
            try { p.Advance(p.UsesUnscaledTime ? unscaled : dt); }
            catch (Exception e) { Guard.Report(c, "Animate", e); }
        }
    }

    protected internal override void ComponentDestroyed(Component c)
    {
        if (c is IAnimated p) players.Remove(p);
    }
}
