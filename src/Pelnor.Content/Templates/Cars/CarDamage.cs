namespace Pelnor.Content;

/// <summary>Gives a car the means to show its wear.</summary>
internal static class CarDamage
{
    /// <param name="rig">Takes the component and its effects.</param>
    /// <param name="size">Of the rig's kit.</param>
    /// <param name="isTraffic">Starts without a look at the durability, which is that of another car.</param>
    public static PN_Damage Fit(CarRig rig, CarDimensions size, bool isTraffic)
    {
        var effects = rig.Root.Add(new SceneObject("Damage"));
        ParticleSystem Add(SceneObject effect) => effects.Add(effect).Require<ParticleSystem>();

        rig.Root.Add(new CrashSparks { sparks = Add(DamageEffects.Sparks()) });
        return rig.Root.Add(new PN_Damage
        {
            Enabled = !isTraffic,
            isCarBot = isTraffic,
            meshGlass = rig.Windows,
            brokenGlass = CarMaterials.BrokenGlass,
            glassDefaultCarPlayer = CarMaterials.PlayerGlass,
            glassDefaultCarBot = CarMaterials.TrafficGlass,
            glass = [Add(DamageEffects.GlassBurst(size))],
            smoke = Add(DamageEffects.Smoke(size)),
            fire = Add(DamageEffects.Fire(size)),
            fireDestroy = Add(DamageEffects.Wreck(size)),
            destroyParticle = Add(DamageEffects.Explosion(size)),
            textures = CarMaterials.Dirt,
            matColorDestroy = CarMaterials.BurntPaint,
        });
    }
}
