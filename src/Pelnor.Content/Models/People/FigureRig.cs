using static Pelnor.Content.Physique;

namespace Pelnor.Content;

/// <summary>A person's joints as objects, with looks only. Its origin is between the feet; it faces along z.</summary>
public sealed class FigureRig
{
    private readonly Transform[] joints = new Transform[Enum.GetValues<Joint>().Length];
    private readonly SceneObject model = new("Model");

    public FigureRig(Look look)
    {
        Root = new SceneObject("Figure", model);
        var hips = AddJoint(Joint.Hips, model.Transform, new(0, HipHeight, 0));
        var spine = AddJoint(Joint.Spine, hips, new(0, WaistHeight, 0));
        AddJoint(Joint.Eyes, AddJoint(Joint.Head, spine, new(0, NeckHeight, 0)), Skull.Centre);
        foreach (var side in Limbs.Both)
        {
            float arm = side.Sign * look.Physique.ArmSpread;
            var shoulder = AddJoint(side.Arm, spine, new(arm, ShoulderHeight, 0));
            AddJoint(side.Hand, AddJoint(side.Forearm, shoulder, new(arm, ElbowHeight, 0)), new(arm, WristHeight, 0));

            float leg = side.Sign * LegSpread;
            var thigh = AddJoint(side.Thigh, hips, new(leg, HipHeight, 0));
            AddJoint(side.Foot, AddJoint(side.Shin, thigh, new(leg, KneeHeight, 0)), new(leg, AnkleHeight, 0));
        }

        Skeleton = new Skeleton(model.Transform, joints);
        model.Transform.LocalScale = new Vector3(look.Stature);
    }

    /// <summary>Serves every figure, since their meshes carry their own colours and finishes.</summary>
    public static Material Material { get; } = new() { Name = "Figure" };

    public SceneObject Root { get; }

    public Skeleton Skeleton { get; }

    public Transform this[Joint joint] => joints[(int)joint];

    /// <summary>Adds a child that shows a mesh bent by the joints.</summary>
    public MeshRenderer Wear(string name, Mesh? mesh, params DetailLevel[] simpler)
    {
        var renderer = new MeshRenderer(mesh, Material) { Skeleton = Skeleton, DetailLevels = simpler };
        model.Add(new SceneObject(name, renderer));
        return renderer;
    }

    /// <summary>Gives the root an animator and a shadow on the ground.</summary>
    public Animator BringToLife(StateGraph graph)
    {
        Root.Add(BlobShadow.Create(width: 0.85f, length: 0.75f));
        return Root.Add(new Animator(graph, joints));
    }

    private Transform AddJoint(Joint joint, Transform parent, Vector3 position)
    {
        var bone = new SceneObject(joint.ToString()) { LocalPosition = position - parent.Position };
        return joints[(int)joint] = parent.Object.Add(bone).Transform;
    }
}
