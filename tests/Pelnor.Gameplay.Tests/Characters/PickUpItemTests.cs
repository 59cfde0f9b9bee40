/*
 * Brings two walkers into the trigger of a healing kit, first one without the player's tag and
 * then the one tagged HumanPlayer, once with sounds on and once with them off. The kit hides its
 * look as soon as it is taken, while its object lives on until its clip has had time to end.
 */
using static Pelnor.Gameplay.Tests.CharacterFixture;

namespace Pelnor.Gameplay.Tests;

public sealed class PickUpItemTests : WorldTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_the_player_takes_it_and_it_vanishes_at_once_and_goes_after_its_sound(bool soundsOn)
    {
        Floor();
        CameraFacing(0);
        var clip = new AudioClip("Chime", 0.5f, _ => { });
        var sound = new AudioSource();
        var item = new PickUpItem { Sound = sound, Clip = clip, Heals = 30 };
        var look = new MeshRenderer(null, new Material());
        var kit = new SceneObject("Kit", new BoxCollider { IsTrigger = true, Size = new(1, 2, 1) }, item, sound, look)
        {
            LocalPosition = new Vector3(0, 1, 4),
        }.Spawn();
        // The stranger starts on the kit itself, so the first three frames already test a visitor
        // who must not take it.
        var stranger = Walker(new Vector3(0, 0, 4));
        var player = Walker(new Vector3(0, 0, -4));
        player.Object.Tag = "HumanPlayer";
        var health = player.Object.Add(new CharacterHealth());
        RunFrames(3);
        Assert.False(item.IsTaken);
        health.TakeDamage(new Damage(50));

        var wasOn = CharacterSounds.AreOn;
        CharacterSounds.AreOn = () => soundsOn;
        try
        {
            stranger.Transform.Position = new Vector3(20, 0, 0);
            player.Transform.Position = new Vector3(0, 0, 4);
            RunFrames(2);
            Assert.True(item.IsTaken);
            Assert.False(look.Enabled);
            // Full health of 100, less 50, plus the 30 that the kit heals.
            Assert.Equal(80, health.CurrentHealth);
            Assert.Equal(soundsOn, sound.IsPlaying);
        }
        finally
        {
            CharacterSounds.AreOn = wasOn;
        }

        // Just longer than the clip's 0.5 s.
        Run(0.6f);
        Assert.False(kit.Exists());
    }
}
