namespace Pelnor.Kits;

/// <summary>What a character that the player does not control is about.</summary>
public enum BehaviourState
{
    /// <summary>Walks from waypoint to waypoint.</summary>
    Patrol,

    /// <summary>Runs away from a threat.</summary>
    Flee,

    /// <summary>Runs after its target.</summary>
    Chase,

    /// <summary>Stands at its target and strikes.</summary>
    Attack,

    Dead,
}
