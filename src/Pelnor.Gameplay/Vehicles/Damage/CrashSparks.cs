using PN.Parking;

namespace Pelnor;

/// <summary>Strikes sparks where a car crashes into something.</summary>
public sealed class CrashSparks : Component
{
    /// <summary>In m/s.</summary>
    private const float SlowestCrash = 4;

    /// <summary>On an object of its own, which is moved to each crash.</summary>
    public required ParticleSystem sparks;

    protected override void OnContactBegin(Contact contact)
    {
        if (contact.RelativeVelocity.Length() < SlowestCrash || !Require<PN_CarController>().IsCrash(contact.Other))
            return;

        var point = contact.Points[0];
        sparks.Transform.SetPose(point.Position, Quaternion.LookRotation(point.Normal));
        sparks.Play();
    }
}
