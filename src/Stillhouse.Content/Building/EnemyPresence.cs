using Stillhouse.Game.Enemy;
using Stillhouse.Platform.Audio;
using Stillhouse.Platform.Core;

namespace Stillhouse.Content.Building;

/// <summary>
/// The enemy heard before it is seen. Each step it takes also sends a deep thump that carries
/// much further than the step itself, so far off only the thump is heard and close by the
/// scrape and creak come over it; it breathes all the time, faster and louder while it has the
/// player in sight; and it cries out the moment it catches sight of them. Sound only: it
/// changes nothing of what the enemy does, and it draws no random numbers.
/// </summary>
public sealed class EnemyPresence : Component
{
    public Enemy enemy = null!;
    /// <summary>Loops the breath; on a child, so the enemy's own source stays the one it plays on.</summary>
    public AudioSource breath = null!;
    /// <summary>Plays the far-carrying part of each step and the cry.</summary>
    public AudioSource carry = null!;
    public AudioClip[] farSteps = [];
    public AudioClip? spottedCry;
    /// <summary>Seconds after a cry before sighting the player again brings another.</summary>
    public float cryRest = 8f;
    /// <summary>Breath volume and rate while it does not see the player, and while it does.</summary>
    public float calmVolume = 0.55f, huntingVolume = 0.95f, calmPitch = 0.92f, huntingPitch = 1.3f;

    int nextStep;
    bool sawPlayer, breathHeld;
    float sinceCry = float.MaxValue;

    /// <summary>Sent by the walk clip's heel strikes, with the enemy's own step.</summary>
    public void FootStepPlay()
    {
        if (farSteps.Length == 0) return;
        carry.PlayOneShot(farSteps[nextStep]);
        nextStep = (nextStep + 1) % farSteps.Length;
    }

    protected override void OnTick()
    {
        // Sounds run on unscaled time: held still, the breath would go on under the pause panel.
        bool held = Time.TimeScale == 0f;
        if (held != breathHeld)
        {
            breathHeld = held;
            if (held) breath.Pause();
            else breath.UnPause();
        }
        if (held) return;
        float dt = Time.DeltaTime;
        sinceCry += dt;
        bool sees = enemy.seePlayer;
        if (sees && !sawPlayer && sinceCry >= cryRest && spottedCry != null)
        {
            carry.PlayOneShot(spottedCry);
            sinceCry = 0f;
        }
        sawPlayer = sees;
        // Eases toward the new rate over about a second, so the change is heard as a quickening.
        float k = Math.Min(1f, dt * 1.5f);
        breath.volume += ((sees ? huntingVolume : calmVolume) - breath.volume) * k;
        breath.pitch += ((sees ? huntingPitch : calmPitch) - breath.pitch) * k;
    }
}
