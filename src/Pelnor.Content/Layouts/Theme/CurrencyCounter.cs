/*
 * Builds a currency pill whose ScoreText counter, particle burst and tick sound are wired to one
 * another before they join the widget tree.
 */
namespace Pelnor.Content;

public static class CurrencyCounter
{
    /// <summary>
    /// Split by whole-number halving into two bursts of 7, so an odd count would lose a coin.
    /// </summary>
    private const int Coins = 14;

    /// <summary>A currency pill that counts up, with coins that burst from a point and fly into its icon.</summary>
    public static Widget Build(string icon, Transform coinsFrom, out ScoreText counter)
    {
        var coins = new ParticleSystem
        {
            InWorldSpace = true,
            Duration = 0.2f,
            Bursts = [new Burst(0, Coins / 2), new Burst(0.1f, Coins / 2)],
            Lifetime = 0.9f,
            Speed = (300, 900),
            Drag = 4,
            Size = (30, 44),
            Spin = (-240, 240),
        };
        // The 0.75 must stay under the coins' Lifetime of 0.9, or they would expire before the
        // lock.
        var flight = new ParticleLockAt { particle = coins, lockAtTime = 0.75f, distanceToKill = 14 };
        var tick = new SoundFx { soundClip = InterfaceSounds.CounterTick };

        var pill = CurrencyPill(icon, out var amount);
        var target = pill.Rect.Find("Icon");
        counter = new ScoreText
        {
            txtValue = amount,
            Icon = target,
            hardFXPos = target,
            startDefault = coinsFrom,
            currencyParticle = flight,
            soundFx = tick,
            ResetValue = false,
        };
        // Emitter and Coins share one particle system: the first runs it, the second draws it with
        // the currency's icon.
        return pill.With(
            counter,
            tick,
            new AudioSource(),
            new Widget("Emitter", coins, flight),
            new Widget("Coins", new ParticleImage { Sprite = Art.Icon(icon), Source = coins }));
    }
}
