using Pelnor.Kits;

namespace Pelnor.Content;

/// <summary>
/// The cut-scenes that a quest may name, each built for that quest's own places when it plays: a delivery's car
/// pulling up for the passenger, a fight's crew where the fight will be, and a flight over an event's place.
/// </summary>
public static class QuestCutScenes
{
    public const string Delivery = "delivery", Combat = "combat", Event = "event";

    public static readonly string[] Kinds = [Delivery, Combat, Event];

    /// <summary>Metres a second at which the passenger walks to the car.</summary>
    private const float WalkSpeed = Locomotion.WalkSpeed;

    /// <summary>Metres that the car covers as it pulls up, and how far the passenger waits from its door.</summary>
    private const float Approach = 24, WaitingDistance = 4.5f;

    /// <summary>Metres from a fight's point to its crew: clear of the point's column and the ring at its foot.</summary>
    private const float CrewFromThePoint = 4.4f;

    public static Template For(string kind, Quest quest) => kind switch
    {
        Delivery => new Template("Delivery cut-scene", () => BuildDelivery(quest)),
        Combat => new Template("Combat cut-scene", () => BuildCombat(quest)),
        _ => new Template("Event cut-scene", () => BuildEvent(quest)),
    };

    /// <summary>
    /// The car pulls up where the quest's car will stand, facing the same way; the passenger waits at the kerb on the
    /// giver's side, walks to the door and gets in. Tracks: 0 the passenger's walk, 1 the camera, 2 the car, 3 the
    /// passenger's presence.
    /// </summary>
    private static SceneObject BuildDelivery(Quest quest)
    {
        var controller = new PlayableController { cutSceneName = "Delivery", cutSceneType = PlayableController.CUTSCENE.DELIVERY };
        var stage = new CutSceneStage("Delivery cut-scene", controller);
        var car = quest.questStartLocation;
        var towardsGiver = Flat(quest.questGiverLocation - car);
        float side = towardsGiver.X < 0 ? -1 : 1;
        var door = car + new Vector3(side * 1.5f, 0, 1.1f);
        var fromDoor = Flat(quest.questGiverLocation - door);
        var waiting = door + (fromDoor.LengthSquared() > 1 ? Vector3.Normalize(fromDoor) : Vector3.UnitX * side)
            * MathF.Min(WaitingDistance, MathF.Max(fromDoor.Length(), 2.5f));

        // The car comes along its own heading and slows to a stop.
        var carPos = stage.Place(new SceneObject("carPos"), car);
        var carKeys = new List<PoseKey>
        {
            new(0.4f, new(0, 0, -Approach)), new(2.4f, new(0, 0, -9)), new(3.6f, new(0, 0, -1.6f)), new(4.3f, Vector3.Zero),
        };
        var carMark = carPos.Add(new SceneObject("Car mark"));

        // The passenger faces the oncoming car until it stops; the walk takes as long as the way to the door.
        var facing = Quaternion.LookRotation(Flat(car - new Vector3(0, 0, Approach / 2) - waiting));
        var npcPos = stage.Place(new SceneObject("npcPos"), waiting - facing * PlayableController.PassengerOffset);
        npcPos.Transform.Rotation = facing;
        Vector3 Local(Vector3 world) => Quaternion.Inverse(facing) * (world - npcPos.Transform.Position);
        float walkFrom = 4.0f, walkTo = walkFrom + MathF.Max(Vector3.Distance(waiting, door) / WalkSpeed, 1.5f);
        var walkKeys = new List<PoseKey> { new(walkFrom, Local(waiting)), new(walkTo, Local(door)) };
        var passengerMark = npcPos.Add(new SceneObject("Passenger mark") { LocalPosition = Local(waiting) });
        float end = MathF.Min(walkTo + 1.4f, 8);

        stage.Track(new TransformTrack { Name = "Passenger", Keys = walkKeys, FacesTheWay = true, SpeedParameter = Locomotion.Speed }, null);
        stage.CameraTrack();
        stage.Track(new TransformTrack { Name = "Car", Keys = carKeys }, null);
        stage.Track(new ActivationTrack { Name = "Passenger in sight", Clips = [(0, walkTo + 0.1f)] }, null);
        stage.Track(new TransformTrack { Name = "Car mark", Keys = carKeys }, carMark);
        stage.Track(new TransformTrack { Name = "Passenger mark", Keys = walkKeys }, passengerMark);

        var ahead = facing * Vector3.Forward;
        var across = Vector3.Cross(Vector3.Up, ahead);
        var waitingShot = stage.Shot(0, 2.6f, waiting + ahead * 3.4f + across * 1.3f + Vector3.Up * CutSceneStage.EyeHeight,
            passengerMark.Transform, CutSceneStage.PersonAim);
        stage.Dolly(waitingShot, waiting + ahead * 3.0f + across * 0.4f + Vector3.Up * CutSceneStage.EyeHeight);
        // From the pavement ahead, out of the way of the traffic in the next lane.
        stage.Shot(2.6f, 4.8f, car + new Vector3(side * 2.4f, 1.2f, 8.5f), carMark.Transform, CutSceneStage.CarAim);
        var boarding = stage.Shot(4.8f, end + 1, car + new Vector3(side * 6.5f, 1.8f, -5.5f), carMark.Transform, 1.0f);
        stage.Dolly(boarding, car + new Vector3(side * 5.5f, 1.7f, -4.2f));

        controller.carPos = carPos.Transform;
        controller.npcPos = npcPos.Transform;
        controller.playable = stage.Player;
        controller.timeline = stage.Root;
        controller.trackList = [null, stage.Camera, carPos, null];
        stage.Finish(end, controller.OnStartSignal, controller.OnEndSignal);
        return stage.Root;
    }

    /// <summary>
    /// The gang stands beside the quest's column of light, which glows at their side: a wide view that closes
    /// in, then their leader's face. No view looks through the column.
    /// </summary>
    private static SceneObject BuildCombat(Quest quest)
    {
        var controller = new PlayableController { cutSceneName = "Combat", cutSceneType = PlayableController.CUTSCENE.COMBAT };
        var stage = new CutSceneStage("Combat cut-scene", controller);
        var place = quest.questTargetLocation == Vector3.Zero ? quest.questGiverLocation : quest.questTargetLocation;
        var crew = stage.Place(new SceneObject("Crew"), place + new Vector3(-CrewFromThePoint, 0, 0));
        var leader = Member(crew, 0, Vector3.Zero, 180);
        Member(crew, 1, new Vector3(-1.6f, 0, 0.9f), 160);
        Member(crew, 2, new Vector3(1.5f, 0, 1.1f), 205);

        var centre = crew.Add(new SceneObject("Centre") { LocalPosition = new(0, 0, 0.6f) });
        stage.CameraTrack();
        var wide = stage.Shot(0, 3.2f, place + new Vector3(-3, 1.2f, -10), centre.Transform, 1.2f);
        stage.Dolly(wide, place + new Vector3(-2, 1.3f, -8.8f));
        var front = crew.Transform.Position;
        var close = stage.Shot(3.2f, 7, front + new Vector3(1.4f, CutSceneStage.EyeHeight, -3.6f), leader.Transform,
            CutSceneStage.PersonAim, lens: 34);
        stage.Dolly(close, front + new Vector3(0.5f, CutSceneStage.EyeHeight, -3.2f));

        Wire(controller, stage, 6);
        return stage.Root;
    }

    /// <summary>A crane over the place, sinking towards it, then a sweep at roof height.</summary>
    private static SceneObject BuildEvent(Quest quest)
    {
        var controller = new PlayableController { cutSceneName = "Event", cutSceneType = PlayableController.CUTSCENE.EVENT };
        var stage = new CutSceneStage("Event cut-scene", controller);
        var place = quest.questTargetLocation == Vector3.Zero ? quest.questGiverLocation : quest.questTargetLocation;
        var focus = stage.Place(new SceneObject("Focus"), place);
        stage.CameraTrack();
        var crane = stage.Shot(0, 3.6f, place + new Vector3(-24, 16, -22), focus.Transform, 1);
        stage.Dolly(crane, place + new Vector3(-11, 9, -15));
        var sweep = stage.Shot(3.6f, 7, place + new Vector3(14, 5, -8), focus.Transform, 1, blend: 1.5f);
        stage.Dolly(sweep, place + new Vector3(11, 3.5f, 4));

        Wire(controller, stage, 6);
        return stage.Root;
    }

    private static void Wire(PlayableController controller, CutSceneStage stage, float duration)
    {
        controller.playable = stage.Player;
        controller.timeline = stage.Root;
        controller.trackList = [stage.Camera];
        stage.Finish(duration, controller.OnStartSignal, controller.OnEndSignal);
    }

    private static SceneObject Member(SceneObject crew, int look, Vector3 at, float yaw)
    {
        var build = EnemyTemplates.GangLooks[look];
        var figure = Figures.Person(build, PeopleGraph.Plain).Root;
        figure.Add(new FigureDriver { Animator = figure.Require<Animator>(), Stature = build.Stature }, BlobShadow.Create(0.9f, 0.9f));
        crew.Add(Props.Place(figure, at, Quaternion.Euler(0, yaw, 0)));
        return figure;
    }

    private static Vector3 Flat(Vector3 v) => v with { Y = 0 };
}
