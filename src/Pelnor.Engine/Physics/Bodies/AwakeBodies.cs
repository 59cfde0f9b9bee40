namespace Pelnor.Engine;

/// <summary>The bodies that take part in the steps. No other body is visited.</summary>
internal sealed class AwakeBodies
{
    private readonly Queue<SimulatedBody> toShow = new();

    public List<SimulatedBody> Bodies { get; } = [];

    /// <summary>The body whose transform physics is writing at this moment.</summary>
    public SimulatedBody? Showing { get; private set; }

    public void BeginStep(float seconds)
    {
        foreach (var body in Bodies)
            body.BeginStep(seconds);
    }

    public void EndStep(Jitter2.World solver)
    {
        foreach (var solverBody in solver.RigidBodies.Active)
        {
            if (solverBody.Tag is SimulatedBody { IsAwake: false } wokenByContact)
                wokenByContact.Wake();
        }

        foreach (var body in Bodies)
            body.EndStep();

        Show(1);
        Bodies.RemoveAll(static body => !body.IsAwake);
    }

    /// <summary>Writes the transforms, 0..1 of the way through the last step.</summary>
    public void Show(float stepFraction)
    {
        foreach (var body in Bodies)
        {
            if (body.LeadsItsTransform)
                toShow.Enqueue(body);
        }

        while (toShow.TryDequeue(out var body))
        {
            Showing = body;
            body.Show(stepFraction);
        }

        Showing = null;
    }

    /// <summary>Puts back a free body that showing one of its parents has dragged along.</summary>
    public void ShowAgain(SimulatedBody body) => toShow.Enqueue(body);
}
