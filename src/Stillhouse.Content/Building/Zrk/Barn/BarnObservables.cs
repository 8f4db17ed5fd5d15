/*
 * Finishes two things that BarnProps.Build has already placed under the level's root, so it has to
 * run after that: both are found by name. The photograph gets its picture from BarnPhotograph, an
 * observe component and a close-up camera of its own; the winch already carries its component and
 * only receives texts. Register adds a separate start of the same barn, with the player put in
 * front of the photograph.
 */
using System.Numerics;
using Stillhouse.Content.Scenes.House;
using Stillhouse.Game.Zrk;
using Stillhouse.Platform.Core;
using Stillhouse.Platform.Rendering;

namespace Stillhouse.Content.Building.Zrk.Barn;

/// <summary>
/// What the player can look at closely: the photograph on the hall's post, seen from a camera held
/// right in front of it, and the lantern winch, described from where the player stands.
/// </summary>
public static class BarnObservables
{
    /// <summary>The barn started in front of the photograph.</summary>
    public const string AtThePhotoName = "BarnAtThePhoto";

    internal static void Register(SceneManager scenes) => scenes.Register(AtThePhotoName, s =>
    {
        // The first vector repeats the photograph's centre from BarnProps.Hall, so moving the
        // print there means moving it here too, or this start looks at bare post.
        var (feet, yaw, down) = BarnNotes.Facing(new Vector3(5f, 1.65f, 13.83f), new Vector3(0.2f, 0f, -1.3f));
        BarnScene.Build(s, feet, yaw, icons: true, pitch: down);
    });

    internal static void Build(HouseBuilder b, SceneObject view)
    {
        var photo = b.Root.Transform.Find(BarnProps.PhotoName)!.SceneObject;
        // Width and height match the collider BarnProps gave the photograph. Apply swaps the mesh
        // and material of the child named Print, and does nothing if that child or its renderer is
        // absent.
        BarnPhotograph.Apply(photo, new Vector3(0.22f, 0.28f, 0.01f));
        var look = photo.AddComponent<ZRK_ObserveObject>();
        var close = b.Scene.CreateObject("Photograph close-up", b.Root.Transform);
        // The print hangs on the post's -Z side, so the camera stands 0.55 in front of it, at z
        // 13.28, and needs no turn to face +Z.
        close.Transform.Position = photo.Transform.Position + new Vector3(0f, 0f, -0.55f);
        close.Transform.Rotation = Maths.Euler(0f, 0f, 0f);
        var camera = close.AddComponent<Camera>();
        camera.backgroundColor = BarnScene.NightSky;
        camera.fieldOfView = 40f;
        // Starts off, so that it does not compete with the player's view.
        close.SetActive(false);
        (look.observeInt, look.inGameCamera, look.closeupCamera, look.interactingCollider) = (1, view, close, photo);
        (look.observMessage_English, look.observMessage_Spanish, look.observMessage_Italian, look.observMessage_German, look.observMessage_French,
            look.observMessage_Japanese, look.observMessage_Chinese, look.observMessage_Russian) = (
            "A family in front of the barn. Someone has scratched out the father's face.",
            "Una familia delante del granero. Alguien ha rayado la cara del padre.",
            "Una famiglia davanti al fienile. Qualcuno ha graffiato via il volto del padre.",
            "Eine Familie vor der Scheune. Jemand hat das Gesicht des Vaters zerkratzt.",
            "Une famille devant la grange. Quelqu'un a gratté le visage du père.",
            "納屋の前の家族写真。父親の顔だけが削り取られている。",
            "谷仓前的一家人。父亲的脸被人刮掉了。",
            "Семья перед амбаром. Кто-то выцарапал лицо отца.");

        var winch = b.Root.Transform.Find(BarnProps.LeverName)!.SceneObject.GetComponent<ZRK_ObserveObject>()!;
        (winch.observMessage_English, winch.observMessage_Spanish, winch.observMessage_Italian, winch.observMessage_German, winch.observMessage_French,
            winch.observMessage_Japanese, winch.observMessage_Chinese, winch.observMessage_Russian) = (
            "The chain is wet, though the roof above it is dry.",
            "La cadena está mojada, aunque el techo de encima está seco.",
            "La catena è bagnata, anche se il tetto sopra è asciutto.",
            "Die Kette ist nass, obwohl das Dach darüber trocken ist.",
            "La chaîne est mouillée, alors que le toit au-dessus est sec.",
            "鎖が濡れている。真上の屋根は乾いているのに。",
            "链子是湿的，可它上面的屋顶是干的。",
            "Цепь мокрая, хотя крыша над ней сухая.");
    }
}
