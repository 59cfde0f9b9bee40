/*
 * Checks that health falls, heals and runs out by the rules, with event lists to count deaths and
 * blows, and that a child body part scales a blow before passing it to its owner.
 */
namespace Pelnor.Gameplay.Tests;

public sealed class CharacterHealthTests : WorldTest
{
    [Fact]
    public void Dies_once_a_life_and_heals_only_while_alive()
    {
        var health = Spawn(new CharacterHealth { MaxHealth = 100 });
        var attacker = new SceneObject("Attacker").Spawn();
        var deaths = new List<CharacterHealth>();
        var blows = new List<Damage>();
        health.Died.Add(deaths.Add);
        health.Damaged.Add(blows.Add);

        // 100 - 60 + 10 leaves 50. The next blow overshoots and stops at 0; the third finds the
        // character dead and raises neither event.
        health.TakeDamage(new Damage(60, attacker));
        health.Heal(10);
        Assert.Equal(50, health.CurrentHealth);
        health.TakeDamage(new Damage(60, attacker));
        health.TakeDamage(new Damage(60, attacker));
        health.Heal(50);

        Assert.Single(deaths);
        Assert.True(health.IsDead);
        Assert.Equal(0, health.CurrentHealth);
        Assert.Equal([attacker, attacker], blows.Select(blow => blow.Sender));

        // Restoring begins a new life, so a second death may be reported.
        health.Restore();
        Assert.Equal(100, health.CurrentHealth);
        health.TakeDamage(new Damage(150));
        Assert.Equal(2, deaths.Count);
    }

    [Fact]
    public void A_body_part_passes_its_blows_on_to_the_character_it_belongs_to()
    {
        var arm = new DamageReceiver { Multiplier = 0.5f };
        var health = new CharacterHealth();
        new SceneObject("Pedestrian", health, new SceneObject("Arm", arm)).Spawn();

        // Half of 40 is taken from the default 100.
        arm.TakeDamage(new Damage(40));
        Assert.Equal(80, health.CurrentHealth);
    }
}
