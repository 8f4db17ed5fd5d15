/*
 * These tests prove the content lint's rules by feeding them deliberately broken scenes. The rule
 * tests pass a scene-building callback to the shared Lint helper, which loads the scene in a fresh
 * test host and runs one rule, looked up by name, over it. Each scene mixes faulty objects with
 * correct near misses, and the assertion compares the whole list of messages, so a missed fault, a
 * false alarm, a changed wording or a changed order fails the test. The small nested components
 * give the rules fields, methods and log lines to inspect. The last test goes another way: it
 * steps the host and reads its log.
 */
using Stillhouse.Game.Zrk;
using Stillhouse.Game.Tests.Fixtures;
using Stillhouse.Game.World;
using Stillhouse.Platform.Animation;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Interface;
using EnemyBehaviour = Stillhouse.Game.Enemy.Enemy;
using EnemyAnimator = Stillhouse.Game.Enemy.EnemyAnimator;

namespace Stillhouse.Game.Tests.Lint;

/// <summary>Each rule of the content lint finds the fault of a small broken scene, and only that.</summary>
public class ContentLintRuleTests
{
    /// <summary>
    /// Nullability is what the rule goes by here: target and the entries of points are non-nullable
    /// and count as required, while optional and the entries of maybePoints are nullable and may
    /// stay null.
    /// </summary>
    sealed class Needs : Component
    {
        /// <summary>
        /// The null! only quiets the compiler; the field really starts as null, which is the fault
        /// the test wants found unless a scene sets it.
        /// </summary>
        public Transform target = null!;
        public Transform? optional = null;
        public Transform[] points = [];
        public List<Transform?> maybePoints = new();
    }

    /// <summary>
    /// Step is the one operation the tests name correctly; "Stepp", "Stomp" and "Breathe" match
    /// nothing here, so they must be reported.
    /// </summary>
    sealed class Receiver : Component
    {
        public int Steps;
        public void Step() => Steps++;
    }

    sealed class Saveable : Component
    {
        /// <summary>
        /// The expected message names this field as the save id, so renaming it changes what the
        /// test must expect.
        /// </summary>
        public int objectID;
    }

    sealed class Grumbler : Component
    {
        /// <summary>
        /// Set after AddComponent returns, so the tests rely on OnStart running later than that;
        /// otherwise the error case would log a warning.
        /// </summary>
        public bool asError;
        protected override void OnStart()
        {
            if (asError) Log.Error("something broke");
            else Log.Warning("something looks wrong");
        }
    }

    /// <summary>
    /// The rule must be a key of ContentLint.Rules, or the lookup throws; callers use nameof so
    /// that a renamed rule breaks the build instead.
    /// </summary>
    static string[] Lint(string rule, Action<Scene> build)
    {
        using var t = new GameTestHost();
        var scene = t.Load(build);
        // ToArray runs the rule to its end while the host is still alive; a lazy result would be
        // read after the using had disposed of the scene's host.
        return ContentLint.Rules[rule](scene).ToArray();
    }

    [Fact]
    public void RequiredReferencesFindsANullRequiredFieldAndANullArrayEntryOnShownAndHiddenObjects()
    {
        var found = Lint(nameof(ContentLint.RequiredReferences), scene =>
        {
            var root = scene.CreateObject("Root");
            // Shown leaves target unset, which gives the first finding, and its parent makes the
            // reported path "Root/Shown".
            var shown = scene.CreateObject("Shown", root.Transform).AddComponent<Needs>();
            shown.points = [root.Transform, null!];
            // A null in a list of nullable entries is allowed, so this adds no finding.
            shown.maybePoints.Add(null);
            var hidden = scene.CreateObject("Hidden").AddComponent<Needs>();
            hidden.target = root.Transform;
            // The object is inactive yet its null entry at index 0 is still expected, because the
            // rule also covers hidden objects.
            hidden.SceneObject.SetActive(false);
            hidden.points = [null!];
            // Its target is null too, but the component is disabled and no finding is expected: a
            // disabled component is exempt, unlike an enabled one on an inactive object.
            var standIn = scene.CreateObject("Stand-in").AddComponent<Needs>();
            standIn.Enabled = false;
        });
        Assert.Equal(
        [
            "Root/Shown / Needs.target is required but not set",
            "Root/Shown / Needs.points[1] is required but not set",
            "Hidden / Needs.points[0] is required but not set",
        ], found);
    }

    [Fact]
    public void EventListEntriesFindsAnEntryNamingNoOperationOfItsTarget()
    {
        var found = Lint(nameof(ContentLint.EventListEntries), scene =>
        {
            var receiver = scene.CreateObject("Receiver").AddComponent<Receiver>();
            var button = scene.CreateObject("Button").AddComponent<Button>();
            // Three entries, one finding: Step exists, "Stepp" does not, and the entry made from a
            // delegate has no method name to look up on a target.
            button.onClick.Add(receiver, nameof(Receiver.Step)).Add(receiver, "Stepp").Add(() => { }, "code");
        });
        Assert.Equal(["Button / Button.onClick: 'Receiver/Receiver.Stepp' names no operation of its target"], found);
    }

    [Fact]
    public void AnimationEventReceiversFindsAnEventNothingOnTheAnimatedObjectReceives()
    {
        var found = Lint(nameof(ContentLint.AnimationEventReceivers), scene =>
        {
            var walker = scene.CreateObject("Walker");
            walker.AddComponent<Receiver>();
            var clips = walker.AddComponent<ClipPlayer>();
            // Walker's Receiver has Step, so the event at 0.25 s passes and only "Stomp" at 0.5 s
            // is reported.
            clips.AddClip(AnimationClip.Create("Walk", 1f, WrapMode.Loop).Event(0.25f, nameof(Receiver.Step)).Event(0.5f, "Stomp"));
            // A receiver on another object does not count: events go to the animated object only.
            var other = scene.CreateObject("Other");
            other.AddComponent<Receiver>();
            other.AddComponent<ClipPlayer>().AddClip(AnimationClip.Create("Wave", 1f).Event(0.1f, "Stomp"));
            // The same check through an Animator, whose clips come from the controller's states.
            // The event at time 0 shows that the very start of a clip counts as well.
            var machine = new AnimatorController("Machine");
            machine.AddState("Idle", AnimationClip.Create("Idle", 1f).Event(0f, "Breathe"));
            scene.CreateObject("Statue").AddComponent<Animator>().controller = machine;
        });
        Assert.Equal(
        [
            "Walker / ClipPlayer: clip 'Walk' sends 'Stomp' at 0.5 s and nothing on 'Walker' receives it",
            "Other / ClipPlayer: clip 'Wave' sends 'Stomp' at 0.1 s and nothing on 'Other' receives it",
            "Statue / Animator: clip 'Idle' sends 'Breathe' at 0 s and nothing on 'Statue' receives it",
        ], found);
    }

    [Fact]
    public void AnimatorParametersFindsUndeclaredParametersAndAnEnemyMachineMissingOrMistypingOne()
    {
        var found = Lint(nameof(ContentLint.AnimatorParameters), scene =>
        {
            // Only "Speed" is declared, so the transition reading "Sped" and the state speed taken
            // from "Pace" each give a finding.
            var machine = new AnimatorController("Machine").Float("Speed");
            var idle = machine.AddState("Idle");
            var run = machine.AddState("Run").Speed(1f, "Pace");
            idle.AddTransition(run).When(AnimatorConditionMode.Greater, "Sped", 0.1f);
            scene.CreateObject("Runner").AddComponent<Animator>().controller = machine;

            // Magnitude and HitID pass. Patrol is declared Float although the enemy sets it as a
            // Bool, and HitPlayer is left out, which gives one type finding and one missing
            // finding.
            var enemyMachine = new AnimatorController("EnemyMachine").Float(EnemyAnimator.Magnitude).Float(EnemyAnimator.Patrol).Int(EnemyAnimator.HitID);
            enemyMachine.AddState("Idle");
            var enemy = scene.CreateObject("Enemy");
            // Inactive before its components are added, and still expected in the findings.
            enemy.SetActive(false);
            enemy.AddComponent<Animator>().controller = enemyMachine;
            enemy.AddComponent<EnemyBehaviour>();
        });
        Assert.Equal(
        [
            "Runner / Animator: the transition Idle -> Run (AnimatorCondition { mode = Greater, parameter = Sped, threshold = 0.1 }) reads 'Sped', which 'Machine' does not declare",
            "Runner / Animator: state Run takes its speed from 'Pace', which 'Machine' does not declare",
            "Enemy / Animator: the enemy sets 'Patrol' as Bool, 'EnemyMachine' declares it Float",
            "Enemy / Animator: the enemy sets 'HitPlayer', which 'EnemyMachine' does not declare",
        ], found);
    }

    [Fact]
    public void ClipNamesInFieldsFindsANameTheClipPlayerLacksAndANameWithNoClipPlayer()
    {
        var found = Lint(nameof(ContentLint.ClipNamesInFields), scene =>
        {
            var leaf = scene.CreateObject("Door");
            var clips = leaf.AddComponent<ClipPlayer>();
            clips.AddClip(AnimationClip.Create("OpenA", 1f));
            var door = leaf.AddComponent<Door>();
            // With a clip player assigned, names are checked against its clips: "OpenA" is there,
            // "OpenB" is not.
            door.animationDoor = clips;
            door.openNameA = "OpenA";
            door.openNameB = "OpenB";
            // No clip player is assigned or present on this object, so naming any clip is a fault
            // with a message of its own.
            var bare = scene.CreateObject("Bare door").AddComponent<Door>();
            bare.tryOpenName = "Rattle";
        });
        Assert.Equal(
        [
            "Door / Door.openNameB names clip 'OpenB', which Door / ClipPlayer does not have",
            "Bare door / Door.tryOpenName names clip 'Rattle', but there is no clip player to play it",
        ], found);
    }

    [Fact]
    public void UniqueSaveIdsFindsASecondObjectWithTheSameSaveId()
    {
        var found = Lint(nameof(ContentLint.UniqueSaveIds), scene =>
        {
            // Chest takes id 1 first, so the later Key is reported and Chest is named as the
            // holder; Door's id 2 is unique. Swapping the order would swap the names in the
            // message.
            foreach (var (name, id) in new[] { ("Chest", 1), ("Door", 2), ("Key", 1) })
                scene.CreateObject(name).AddComponent<Saveable>().objectID = id;
        });
        Assert.Equal(["Key / Saveable.objectID 1 is already the save id of Chest / Saveable"], found);
    }

    [Fact]
    public void LookRayTargetsFindsAnUnhittableObjectAndRowsWithoutWhatTheyNeed()
    {
        var found = Lint(nameof(ContentLint.LookRayTargets), scene =>
        {
            // Creates a tagged object with a box collider by default, so each case lacks just the
            // thing it is meant to lack.
            SceneObject Tagged(string name, string tag, bool collider = true)
            {
                var o = scene.CreateObject(name);
                o.Tag = tag;
                if (collider) o.AddComponent<Platform.Physics.BoxCollider>();
                return o;
            }
            Tagged("Key", ZRK_Tags.InventoryObject);
            // Lacks only the collider among the expected messages, so one finding is expected for
            // it.
            Tagged("Photo", ZRK_Tags.ObserveObject, collider: false);
            // Gate and Talker carry what their tags call for and must stay out of the findings.
            Tagged("Gate", ZRK_Tags.ChangeLevelObject).AddComponent<ZRK_ChangeLevelOrPos>();
            Tagged("Door", ZRK_Tags.DoorObject);
            Tagged("Mute", ZRK_Tags.DialogObject);
            Tagged("Talker", ZRK_Tags.DialogObject).AddComponent<Content.Building.Zrk.Barn.ScarecrowVoice>();
        });
        Assert.Equal(
        [
            "Key (tag \"InventoryObject\") has no ZRK_InventoryInteractObject",
            "Photo (tag \"ObserveObject\") has no collider: the look ray cannot hit it",
            "Door (tag \"DoorObject\") has no ZRK_DoorObject or ZRK_DoorObject_Drag",
            "Mute (tag \"DialogObject\") has no receiver of \"Talk\"",
        ], found);
    }

    [Theory]
    [InlineData(false, "[Warning] something looks wrong")]
    [InlineData(true, "[Error] something broke")]
    public void TheLogRuleFailsOnAWarningAsOnAnError(bool asError, string expected)
    {
        using var t = new GameTestHost();
        t.Load(scene => scene.CreateObject("Grumbler").AddComponent<Grumbler>().asError = asError);
        // Lets the scene run a step, so that OnStart has written its line before the log is read.
        t.Step();
        // Lines containing "loaded" are dropped before comparing, so exactly one problem must
        // remain, with its severity in the prefix.
        Assert.Equal([expected], ContentLint.LogProblems(t.Host.Log).Where(l => !l.Contains("loaded")));
    }
}
