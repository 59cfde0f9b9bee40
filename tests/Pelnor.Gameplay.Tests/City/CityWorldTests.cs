/*
 * Loads the built town as a scene before each test and checks it through what is spawned: props,
 * pond, ground, fog, walls and traffic lights. Physics is asked with rays or real bodies, and the
 * plan gives the places and numbers to expect. Both come from CityPlan.Load, so the tests compare
 * the world with the plan it was built from.
 */
using Pelnor.Content;

namespace Pelnor.Gameplay.Tests;

public sealed class CityWorldTests : WorldTest
{
    private static CityPlan Plan => CityPlan.Load();

    public CityWorldTests()
    {
        Scenes.LoadNow(new("City", () => [.. CityWorld.Build(Plan)]));
        RunFrames(2);
    }

    [Fact]
    public void EveryPropCanBeKnockedDownAndCountsAsWhatItIs()
    {
        var props = Scenes.FindAll<InfoItem>().ToList();
        Assert.All(props, prop => Assert.NotNull(prop.Get<Collider>()));

        var trees = props.Where(prop => prop.Object.Name is "Tree" or "Palm").ToList();
        Assert.True(trees.Count > 100);
        Assert.All(trees, tree => Assert.True(tree.isTree && tree.Object.Layer == Layers.Tree));
        Assert.All(props.Where(prop => prop.Object.Name == "Lamp"), lamp => Assert.True(lamp.isStreetLight));
        var lights = props.Where(prop => prop.Object.Name == "Traffic light").ToList();
        // One pole is expected for each approach of each junction with lights.
        Assert.Equal(Plan.Junctions.Where(j => j.Kind == CityJunctionKind.Lights).Sum(j => j.Approaches.Count),
            lights.Count);
        Assert.All(lights, light => Assert.True(light.isTrafficLight && !light.isTree));
        // The effect has to be a child of its own prop, so that it is in place when shown, and
        // inactive until then.
        Assert.All(props, prop => Assert.True(
            prop._particle?.Transform.Parent == prop.Transform && !prop._particle.Object.Active,
            $"{prop.Object.Name}'s effect, hidden until it is hit"));
    }

    [Fact]
    public void ACarThatDrivesIntoThePondSplashesAndAPasserByDoesNot()
    {
        // Exactly one object in the town may have this component; a second would fail here.
        var pond = Assert.Single(Scenes.FindAll<OnHitPlay>());
        var water = pond.Transform.Position;
        // The visitor that must not splash goes first, since a splash set off by the car could
        // still be playing when the other is checked.
        foreach (var (layer, splashes) in new[] { (Layers.Enemy, false), (Layers.Car, true) })
        {
            // Without gravity the body stays where it is put, a metre above the pond's origin, for
            // the frames in which contact is looked for.
            var visitor = new SceneObject("Visitor", new RigidBody { UseGravity = false }, new BoxCollider())
            {
                LocalPosition = water + Vector3.Up,
                Layer = layer,
            }.Spawn();
            RunFrames(3);
            Assert.Equal(splashes, pond.OnHitVfx!.IsPlaying);
            visitor.Destroy();
        }
    }

    [Fact]
    public void NothingFallsThroughTheGroundAndTheStreetsAreRoad()
    {
        // The fixed seed makes a failure repeatable. Each ray starts at y 80 and goes 100 m down,
        // to y -20, so a floor that is too deep is told apart from none at all.
        var random = new Random(3);
        var bounds = Plan.Bounds;
        for (int i = 0; i < 400; i++)
        {
            // The plan's bounds are flat, so their Y is the world's Z.
            var above = new Vector3(
                bounds.Min.X + (float)random.NextDouble() * bounds.Width, 80,
                bounds.Min.Y + (float)random.NextDouble() * bounds.Height);
            Assert.True(Physics.Raycast(above, -Vector3.Up, out var hit, 100), $"nothing under {above}");
            Assert.True(hit.Point.Y > -8, $"the ground under {above} is too deep");
        }

        foreach (var lane in Plan.Roads.Lanes.Where((_, index) => index % 7 == 0))
        {
            var above = lane.PointAt(lane.Length / 2) + Vector3.Up * 3;
            Assert.True(Physics.Raycast(above, -Vector3.Up, out var hit, 10));
            // The ray stops at the first thing it meets, so this also fails if something else lies
            // over the lane.
            Assert.Equal(Layers.Road, hit.Collider.Object.Layer);
        }
    }

    [Fact]
    public void FromTheAirTheHazeThinsAndTheViewReachesFurtherAndOnTheGroundItIsAsSet()
    {
        var camera = new Camera();
        Spawn(camera).Transform.Position = new Vector3(0, 1.5f, 0);
        RunFrames(1);
        var fog = Graphics.Lighting;
        // Read with the camera at 1.5 m, where the stretch is 1, so these are the unstretched
        // distances.
        var ground = (fog.FogStart, fog.FogEnd);

        camera.Transform.Position = new Vector3(0, 300, 0);
        RunFrames(1);
        Assert.Equal((ground.FogStart * 3, ground.FogEnd * 3, 3f), (fog.FogStart, fog.FogEnd, camera.Reach));

        // A camera's preset of distances sets the fog on the ground, which the height then stretches.
        (fog.FogStart, fog.FogEnd) = (50, 400);
        RunFrames(1);
        // At 300 m the stretch is 3, so 50 and 400 become 150 and 1200. The values written in the
        // air are taken as those for the ground, not as already stretched.
        Assert.Equal((150f, 1200f), (fog.FogStart, fog.FogEnd));

        camera.Transform.Position = new Vector3(0, 1.5f, 0);
        RunFrames(1);
        // Coming down gives back the new preset, not the distances the test began with.
        Assert.Equal((50f, 400f, 1f), (fog.FogStart, fog.FogEnd, camera.Reach));
    }

    [Fact]
    public void WallsAllRoundKeepEveryoneInTheTown()
    {
        var bounds = Plan.Bounds;
        for (float along = 0.05f; along < 1; along += 0.05f)
        {
            var x = float.Lerp(bounds.Min.X, bounds.Max.X, along);
            var z = float.Lerp(bounds.Min.Y, bounds.Max.Y, along);
            (Vector3 From, Vector3 Outward)[] edges =
            [
                (new(bounds.Min.X + 5, 2, z), -Vector3.Right), (new(bounds.Max.X - 5, 2, z), Vector3.Right),
                (new(x, 2, bounds.Min.Y + 5), -Vector3.Forward), (new(x, 2, bounds.Max.Y - 5), Vector3.Forward),
            ];
            // Each ray starts 5 m inside an edge and reaches 5 m beyond it, at y 2 and again at y
            // 42, so that the walls are also known to be high.
            foreach (var (from, outward) in edges)
            {
                Assert.True(Physics.Raycast(from, outward, out _, 10), $"open at {from}");
                Assert.True(Physics.Raycast(from + Vector3.Up * 40, outward, out _, 10), $"open above {from}");
            }
        }
    }

    [Fact]
    public void TheLampsOfALightShowItsStateAndGoDarkWhenItIsKnockedOver()
    {
        var lamps = Scenes.FindAll<SignalLamps>().First();
        var renderer = lamps.Require<MeshRenderer>();
        var poles = lamps.Transform.Parent!.Object.GetAllInChildren<InfoItem>().ToList();

        for (int second = 0; second < 40; second += 3)
        {
            Run(3);
            RunFrames();
            var shown = Lit(renderer.Mesh!, 0);
            // Pole 0 is compared with the first approach of the plan's first junction with lights,
            // so the lamps found first have to agree with that one.
            int group = Plan.Junctions.First(j => j.Kind == CityJunctionKind.Lights).Approaches[0].SignalGroup;
            Assert.Equal(lamps.Junction.LightFor(group, Clock.GameTime), shown);
        }

        // Lifting the pole by a metre is enough to count as knocked over; no collision is needed.
        poles[0].Transform.Position += Vector3.Up;
        RunFrames();
        Assert.Null(Lit(renderer.Mesh!, 0));
    }

    /// <summary>Which of a pole's three lamps is lit, or none.</summary>
    private static SignalLight? Lit(Mesh mesh, int pole)
    {
        SignalLight[] fromTop = [SignalLight.Red, SignalLight.Amber, SignalLight.Green];
        for (int lamp = 0; lamp < 3; lamp++)
        {
            // Each lamp is four vertices, with three lamps to a pole from the top down: pole 1's
            // green lamp starts at (1 * 3 + 2) * 4 = 20. The first vertex speaks for all four, and
            // the topmost lit lamp wins.
            if (mesh.Vertices[(pole * 3 + lamp) * 4].Glow > 0.5f)
                return fromTop[lamp];
        }
        return null;
    }
}
