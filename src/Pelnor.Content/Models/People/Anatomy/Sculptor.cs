namespace Pelnor.Content;

/// <summary>Models parts of one person, who stands straight with hanging arms, facing along z.</summary>
internal sealed class Sculptor
{
    private const int FewestSides = 4;

    private Sculptor(Look look, FigureDetail detail)
    {
        Look = look;
        Detail = detail;

        // The fewer sides a limb has, the sharper the corners that must still shade as round.
        Builder = new MeshBuilder { CreaseAngle = detail == FigureDetail.Close ? 65 : 100 };
    }

    public MeshBuilder Builder { get; }

    public Look Look { get; }

    public FigureDetail Detail { get; }

    public bool IsClose => Detail == FigureDetail.Close;

    public bool IsDistant => Detail == FigureDetail.Distant;

    public static Mesh Model(string name, Look look, FigureDetail detail, params ReadOnlySpan<Action<Sculptor>> parts)
    {
        var sculptor = new Sculptor(look, detail);
        foreach (var part in parts)
            part(sculptor);

        return sculptor.Builder.Build(name);
    }

    /// <summary>The sides of a round part that has this many when seen close.</summary>
    public int Sides(int close) => Math.Max(FewestSides, close / (int)Detail);

    /// <summary>Sets the bone and the paint of what follows.</summary>
    public MeshBuilder On(Joint joint, Color color, float gloss = 0)
    {
        Builder.Bone = (byte)joint;
        return Builder.Paint(color, gloss);
    }

    /// <summary>Adds a part that is modelled on the right, and its mirror image on the left.</summary>
    public void BothSides(Action<Limbs> addPart)
    {
        foreach (var side in Limbs.Both)
        {
            using (Builder.At(Matrix4x4.CreateScale(side.Sign, 1, 1)))
                addPart(side);
        }
    }
}
