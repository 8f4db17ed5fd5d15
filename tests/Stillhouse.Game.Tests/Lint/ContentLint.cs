using Stillhouse.Game.Zrk;
using Stillhouse.Game.HidePlaces;
using System.Reflection;
using Stillhouse.Game.Level;
using Stillhouse.Game.Player;
using Stillhouse.Game.World;
using Stillhouse.Platform.Animation;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Diagnostics;
using EnemyBehaviour = Stillhouse.Game.Enemy.Enemy;
using EnemyAnimator = Stillhouse.Game.Enemy.EnemyAnimator;
using Lock = Stillhouse.Game.World.Lock;

namespace Stillhouse.Game.Tests.Lint;

/// <summary>
/// The rules of the content lint. Each inspects a built scene (every object, active or not) and
/// returns one line per fault found, naming the object, the component and the field.
/// </summary>
public static class ContentLint
{
    public delegate IEnumerable<string> Rule(Scene scene);

    public static readonly IReadOnlyDictionary<string, Rule> Rules = new Dictionary<string, Rule>
    {
        [nameof(RequiredReferences)] = RequiredReferences,
        [nameof(EventListEntries)] = EventListEntries,
        [nameof(AnimationEventReceivers)] = AnimationEventReceivers,
        [nameof(AnimatorParameters)] = AnimatorParameters,
        [nameof(ClipNamesInFields)] = ClipNamesInFields,
        [nameof(UniqueSaveIds)] = UniqueSaveIds,
        [nameof(LookRayTargets)] = LookRayTargets,
    };

    static IEnumerable<(SceneObject obj, Component c)> ComponentsOf(Scene scene) =>
        scene.AllObjects().SelectMany(o => o.Components.Select(c => (o, c)));

    static string Where(Component c) => $"{Path(c.SceneObject)} / {c.GetType().Name}";

    static string Path(SceneObject o) => o.Transform.Parent == null ? o.Name : $"{Path(o.Transform.Parent.SceneObject)}/{o.Name}";

    /// <summary>Public configuration fields of our own component types, most derived first.</summary>
    static IEnumerable<FieldInfo> ConfigurationFields(Type t)
    {
        for (var x = t; x != null && x != typeof(Component); x = x.BaseType)
            foreach (var f in x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly))
                yield return f;
    }

    // ---- required references ----

    /// <summary>
    /// A reference field the nullable annotations mark as never null is set (and so is every element
    /// of its array or list). Components the content left disabled are stand-ins that never run and
    /// are skipped; components on inactive objects are checked, they run once shown.
    /// </summary>
    public static IEnumerable<string> RequiredReferences(Scene scene)
    {
        var nullability = new NullabilityInfoContext();
        foreach (var (_, c) in ComponentsOf(scene))
        {
            if (!c.Enabled) continue;
            foreach (var f in ConfigurationFields(c.GetType()))
            {
                if (f.FieldType.IsValueType) continue;
                var info = nullability.Create(f);
                var value = f.GetValue(c);
                if (info.WriteState == NullabilityState.NotNull && value == null)
                {
                    yield return $"{Where(c)}.{f.Name} is required but not set";
                    continue;
                }
                var element = info.ElementType ?? (info.GenericTypeArguments.Length == 1 && value is System.Collections.IList ? info.GenericTypeArguments[0] : null);
                if (element == null || element.WriteState != NullabilityState.NotNull || value is not System.Collections.IEnumerable items) continue;
                int i = 0;
                foreach (var item in items)
                {
                    if (item == null) yield return $"{Where(c)}.{f.Name}[{i}] is required but not set";
                    i++;
                }
            }
        }
    }

    // ---- event lists ----

    /// <summary>Every event-list entry names an operation of the component it is bound to.</summary>
    public static IEnumerable<string> EventListEntries(Scene scene)
    {
        foreach (var (_, c) in ComponentsOf(scene))
            for (var t = c.GetType(); t != null && t != typeof(Component); t = t.BaseType)
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    var lists = f.GetValue(c) switch
                    {
                        EventList one => [one],
                        IEnumerable<EventList> many => many,
                        _ => [],
                    };
                    foreach (var list in lists)
                        foreach (var e in list.Entries)
                            if (!e.Resolves) yield return $"{Where(c)}.{f.Name}: '{e.Description}' names no operation of its target";
                }
    }

    // ---- animation events ----

    /// <summary>Every event of every clip a clip player or state machine can play has a receiver on the animated object.</summary>
    public static IEnumerable<string> AnimationEventReceivers(Scene scene)
    {
        foreach (var (obj, c) in ComponentsOf(scene))
        {
            var clips = c switch
            {
                ClipPlayer p => p.clips.Append(p.clip).Concat(p.States.Select(s => s.clip)),
                Animator a => a.controller?.States.Select(s => s.motion) ?? [],
                _ => [],
            };
            foreach (var clip in clips.OfType<AnimationClip>().Distinct())
                foreach (var e in clip.Events)
                    if (!obj.Components.Any(r => HasOperation(r.GetType(), e.functionName)))
                        yield return $"{Where(c)}: clip '{clip.name}' sends '{e.functionName}' at {e.time:0.###} s and nothing on '{obj.Name}' receives it";
        }
    }

    static bool HasOperation(Type t, string name)
    {
        for (var x = t; x != null; x = x.BaseType)
            if (x.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Any(m => m.Name == name && m.GetParameters().Length <= 1))
                return true;
        return false;
    }

    // ---- animator parameters ----

    /// <summary>The parameters the enemy sets on its state machine, with the kind it sets them as.</summary>
    static readonly (string name, AnimatorParameterType type)[] EnemyParameters =
    [
        (EnemyAnimator.Magnitude, AnimatorParameterType.Float),
        (EnemyAnimator.Patrol, AnimatorParameterType.Bool),
        (EnemyAnimator.HitID, AnimatorParameterType.Int),
        (EnemyAnimator.HitPlayer, AnimatorParameterType.Trigger),
    ];

    /// <summary>
    /// Every condition and speed parameter of a state machine is declared on it, and the machine of
    /// an enemy declares every parameter the enemy sets, as the kind it sets.
    /// </summary>
    public static IEnumerable<string> AnimatorParameters(Scene scene)
    {
        foreach (var (obj, c) in ComponentsOf(scene))
        {
            if (c is not Animator { controller: { } controller } animator) continue;
            var transitions = controller.States.SelectMany(s => s.transitions.Select(t => (from: s.name, t)))
                .Concat(controller.anyStateTransitions.Select(t => (from: "any state", t)));
            foreach (var (from, t) in transitions)
                foreach (var condition in t.conditions)
                    if (controller.FindParameter(condition.parameter) == null)
                        yield return $"{Where(animator)}: the transition {from} {t} reads '{condition.parameter}', which '{controller.name}' does not declare";
            foreach (var s in controller.States)
                if (s.speedParameter != null && controller.FindParameter(s.speedParameter) == null)
                    yield return $"{Where(animator)}: state {s.name} takes its speed from '{s.speedParameter}', which '{controller.name}' does not declare";
            if (obj.GetComponent<EnemyBehaviour>() == null) continue;
            foreach (var (name, type) in EnemyParameters)
            {
                var p = controller.FindParameter(name);
                if (p == null) yield return $"{Where(animator)}: the enemy sets '{name}', which '{controller.name}' does not declare";
                else if (p.type != type) yield return $"{Where(animator)}: the enemy sets '{name}' as {type}, '{controller.name}' declares it {p.type}";
            }
        }
    }

    // ---- clip names held in fields ----

    /// <summary>A string field of a component that names clips of a clip player found from that component.</summary>
    public sealed record ClipField(Type Component, string[] Fields, Func<Component, IEnumerable<ClipPlayer?>> Players);

    static ClipField Clips<T>(Func<T, IEnumerable<ClipPlayer?>> players, params string[] fields) where T : Component =>
        new(typeof(T), fields, c => players((T)c));

    static ClipField Clips<T>(Func<T, ClipPlayer?> player, params string[] fields) where T : Component =>
        new(typeof(T), fields, c => [player((T)c)]);

    /// <summary>The clip player of the hand each inventory holds an item in (none when the catalogue has no such item).</summary>
    static IEnumerable<ClipPlayer?> HandsHolding(Component c, int itemID)
    {
        foreach (var inventory in c.Host.FindObjectsOfType<Inventory>(includeInactive: true))
        {
            var record = inventory.database?.Items.Find(d => d.id == itemID);
            if (record != null && (uint)record.handPosID < (uint)inventory.handsPos.Length)
                yield return inventory.handsPos[record.handPosID].SceneObject.GetComponent<ClipPlayer>();
        }
    }

    static IEnumerable<ClipPlayer?> PlayerCamera(Component c) =>
        c.Host.FindObjectsOfType<PlayerController>(includeInactive: true).Select(p => (ClipPlayer?)p.cameraAnimation);

    /// <summary>Every string field of the game's components that holds clip names, with where those clips must be.</summary>
    public static readonly ClipField[] ClipFields =
    [
        Clips<GameControll>(g => g.bloodScreen, nameof(GameControll.bloodPulsingAnimName), nameof(GameControll.bloodFadeAnimName)),
        Clips<GameControll>(g => g.fadeScreen, nameof(GameControll.fadeInAnimName), nameof(GameControll.fadeOutAnimName),
            nameof(GameControll.fadeDieAnimName), nameof(GameControll.fadeHideDieAnimName)),
        Clips<Door>(d => d.animationDoor, nameof(Door.openNameA), nameof(Door.openNameB), nameof(Door.closeNameA),
            nameof(Door.closeNameB), nameof(Door.tryOpenName)),
        Clips<Lock>(l => l.GetComponent<ClipPlayer>(), nameof(Lock.unlockAnim)),
        Clips<Lock>(l => l.playItemAnim ? HandsHolding(l, l.needItem) : [], nameof(Lock.itemAnimation)),
        Clips<PlayerController>(p => p.cameraAnimation, nameof(PlayerController.cameraHitAnimName),
            nameof(PlayerController.cameraIdleAnimName), nameof(PlayerController.cameraMoveAnimName)),
        Clips<HidePlace>(PlayerCamera, nameof(HidePlace.cameraAnimationName)),
        Clips<HidePlace>(h => h.hidePlaceAnimation, nameof(HidePlace.hidePlaceHideAnimationName), nameof(HidePlace.hidePlaceUnhideAnimationName)),
        Clips<Game.Zrk.ZRK_BatteryManager>(m => m.animateHand ? [m.handObj] : [], nameof(Game.Zrk.ZRK_BatteryManager.showHand_Ani), nameof(Game.Zrk.ZRK_BatteryManager.hideHand_Ani),
            nameof(Game.Zrk.ZRK_BatteryManager.idleHand_Ani), nameof(Game.Zrk.ZRK_BatteryManager.switchLight_Ani)),
        Clips<Game.Zrk.ZRK_DoorObject>(d => d.objectToAnimate?.GetComponent<ClipPlayer>(), nameof(Game.Zrk.ZRK_DoorObject.openDoorAniString), nameof(Game.Zrk.ZRK_DoorObject.closeDoorAniString)),
        Clips<Game.Zrk.ZRK_LightSwitch>(s => s.objToAnimate, nameof(Game.Zrk.ZRK_LightSwitch.switchAnim)),
        Clips<Game.Zrk.ZRK_NumPad_Buttons>(b => b.buttonType == Game.Zrk.ZRK_NumPad_Buttons.Exit ? [] : [b.numPadInteractObj?.GetComponent<ClipPlayer>()], nameof(Game.Zrk.ZRK_NumPad_Buttons.aniToPlay)),
    ];

    /// <summary>String fields whose names look like clip names but hold something else.</summary>
    public static readonly (Type type, string field)[] NotClipFields =
    [
        (typeof(ZRK_AutoSaveCurrentLevel), nameof(ZRK_AutoSaveCurrentLevel.currentLevelName)),
        (typeof(Item), nameof(Item.itemName)),
        (typeof(Game.Flow.MainMenu), nameof(Game.Flow.MainMenu.levelSceneName)),
        (typeof(Game.Flow.SceneLoader), nameof(Game.Flow.SceneLoader.sceneName)),
        (typeof(Game.Flow.SceneLoader), nameof(Game.Flow.SceneLoader.mainMenuSceneName)),
        (typeof(Game.Settings.InputComponent), nameof(Game.Settings.InputComponent._defaultKeyName)),
        (typeof(Game.Player.JoystickControll), nameof(Game.Player.JoystickControll.horizontalAxisName)),
        (typeof(Game.Player.JoystickControll), nameof(Game.Player.JoystickControll.verticalAxisName)),
        (typeof(Game.Player.PlayerLook), nameof(Game.Player.PlayerLook.mouseXInputName)),
        (typeof(Game.Player.PlayerLook), nameof(Game.Player.PlayerLook.mouseYInputName)),
        (typeof(Game.Player.TouchLookArea), nameof(Game.Player.TouchLookArea.mouseXInputName)),
        (typeof(Game.Player.TouchLookArea), nameof(Game.Player.TouchLookArea.mouseYInputName)),
        (typeof(Game.Zrk.ZRK_DoorObject), nameof(Game.Zrk.ZRK_DoorObject.neededObject_Name)),
        (typeof(Game.Zrk.ZRK_DoorObject_Drag), nameof(Game.Zrk.ZRK_DoorObject_Drag.neededObject_Name)),
        .. ZrkItemNames(typeof(Game.Zrk.ZRK_InventoryInteractObject), "objName_", "otherObjName_"),
        .. ZrkItemNames(typeof(Game.Zrk.ZRK_InventorySpriteDouble_ItemButton), "obj01Name_", "obj02Name_"),
    ];

    static IEnumerable<(Type, string)> ZrkItemNames(Type type, params string[] prefixes) =>
        type.GetFields().Where(f => prefixes.Any(p => f.Name.StartsWith(p, StringComparison.Ordinal))).Select(f => (type, f.Name));

    /// <summary>Every clip name held in a string field is a clip of the clip player that will play it.</summary>
    public static IEnumerable<string> ClipNamesInFields(Scene scene)
    {
        foreach (var (_, c) in ComponentsOf(scene))
            foreach (var entry in ClipFields.Where(e => e.Component.IsInstanceOfType(c)))
            {
                var players = entry.Players(c).ToArray();
                foreach (var field in entry.Fields)
                {
                    var name = (string?)entry.Component.GetField(field)!.GetValue(c);
                    if (string.IsNullOrEmpty(name)) continue;
                    foreach (var p in players)
                    {
                        if (p == null) yield return $"{Where(c)}.{field} names clip '{name}', but there is no clip player to play it";
                        else if (p.GetClip(name) == null && !p.clips.Any(k => k.name == name))
                            yield return $"{Where(c)}.{field} names clip '{name}', which {Where(p)} does not have";
                    }
                }
            }
    }

    // ---- the log ----

    /// <summary>Warning and error lines of the log: content that plays cleanly writes neither.</summary>
    public static string[] LogProblems(Log log) =>
        log.Lines.Where(l => l.Level is LogLevel.Warning or LogLevel.Error).Select(l => $"[{l.Level}] {l.Text}").ToArray();

    // ---- save ids ----

    /// <summary>The field of a saveable object's component that holds its save id.</summary>
    public const string SaveIdField = "objectID";

    /// <summary>Within a scene, no two saveable objects share a save id (any component with an int <see cref="SaveIdField"/>).</summary>
    public static IEnumerable<string> UniqueSaveIds(Scene scene)
    {
        var seen = new Dictionary<int, Component>();
        foreach (var (_, c) in ComponentsOf(scene))
        {
            var f = c.GetType().GetField(SaveIdField, BindingFlags.Instance | BindingFlags.Public);
            if (f == null || f.FieldType != typeof(int)) continue;
            int id = (int)f.GetValue(c)!;
            if (seen.TryGetValue(id, out var first)) yield return $"{Where(c)}.{SaveIdField} {id} is already the save id of {Where(first)}";
            else seen[id] = c;
        }
    }

    // ---- look-ray targets ----

    /// <summary>
    /// An object carrying one of the ZRK look ray's tags can be hit (it has a collider or a rigid
    /// body) and has what its row of the ray needs: a collectable or level change its component, a
    /// door one of the two door components, a dialog object a receiver of "Talk" (sent by key with a
    /// receiver required).
    /// </summary>
    public static IEnumerable<string> LookRayTargets(Scene scene)
    {
        foreach (var o in scene.AllObjects())
        {
            if (!ZRK_Tags.All.Contains(o.Tag)) continue;
            string at = $"{Path(o)} (tag \"{o.Tag}\")";
            if (o.GetComponent<Platform.Physics.Collider>() == null && o.GetComponent<Platform.Physics.Rigidbody>() == null)
                yield return $"{at} has no collider: the look ray cannot hit it";
            string? missing = o.Tag switch
            {
                ZRK_Tags.InventoryObject when o.GetComponent<ZRK_InventoryInteractObject>() == null => nameof(ZRK_InventoryInteractObject),
                ZRK_Tags.ChangeLevelObject when o.GetComponent<ZRK_ChangeLevelOrPos>() == null => nameof(ZRK_ChangeLevelOrPos),
                ZRK_Tags.DoorObject when o.GetComponent<ZRK_DoorObject>() == null && o.GetComponent<ZRK_DoorObject_Drag>() == null =>
                    $"{nameof(ZRK_DoorObject)} or {nameof(ZRK_DoorObject_Drag)}",
                ZRK_Tags.DialogObject when !o.Components.Any(c => HasOperation(c.GetType(), ZRK_Messages.Talk)) =>
                    $"receiver of \"{ZRK_Messages.Talk}\"",
                _ => null,
            };
            if (missing != null) yield return $"{at} has no {missing}";
        }
    }
}
