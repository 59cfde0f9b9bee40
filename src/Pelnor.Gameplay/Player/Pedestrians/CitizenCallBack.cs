/*
 * Waits five seconds, then restarts the AI, its waypoint and the behaviour machine through
 * references that GetComponentNeedle looks up; a missing one skips only its own step.
 */
using Pelnor.Kits;

/// <summary>Sets a pedestrian walking again a while after something stopped it.</summary>
public sealed class CitizenCallBack : Component
{
    private const float ResumeSeconds = 5;

    public AIController? aiController;
    public BehaviourMachine? behaviour;
    public CharacterHealth? health;

    public void ResetDelay() => CallAfter(ResumeSeconds, () =>
    {
        // Checked when the delay ends, so a pedestrian that died meanwhile stays stopped; with no
        // health component the restart goes ahead.
        if (health is { IsDead: true })
            return;

        aiController.OrNull()?.StartAI();
        aiController.OrNull()?.ResetWaypoint();
        behaviour.OrNull()?.Reset();
    });

    public void GetComponentNeedle()
    {
        aiController = Get<AIController>();
        behaviour = Get<BehaviourMachine>();
        health = Get<CharacterHealth>();
    }
}
