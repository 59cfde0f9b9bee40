using System.Globalization;

namespace Pelnor;

/// <summary>A gold or gem counter that counts up to a new value with a pulse, a tick and a flight of coins.</summary>
public sealed class ScoreText : Component
{
    private const float PulseScale = 1.5f;
    private const float BeforeCoins = 0.2f;

    public ParticleLockAt? currencyParticle;

    /// <summary>Where the coins fly to and from unless a call says otherwise.</summary>
    public Transform? hardFXPos, startDefault;

    public SoundFx? soundFx;

    /// <summary>Seconds of the icon's pulse, each way.</summary>
    public float ScaleDuration = 0.15f;

    public float CountDuration = 0.5f;
    public Transform? Icon;
    public Label txtValue = null!;

    /// <summary>Every count starts from 0.</summary>
    public bool ResetValue = true;

    private int _value;
    private bool _isAnimating;

    /// <summary>Where the count under way will end.</summary>
    private int? goal;

    /// <summary>Calls so far that named the whole amount, which includes any addition still waiting.</summary>
    private int totalsGiven;

    /// <summary>Runs at the end of every counter's count.</summary>
    public static Action? OnEmitComplete { get; set; }

    public int Value
    {
        get => _value;
        set
        {
            _value = value;
            txtValue.Text = value.ToString("N0", CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Sends the coins flying, for an amount above 0.</summary>
    public void Emit(Transform? _start = null, Transform? _end = null, bool lookAtTarget = false, int _moneyValue = 0)
    {
        if (_moneyValue > 0)
            currencyParticle?.Emit(_start ?? startDefault, _end ?? hardFXPos, null, lookAtTarget);
    }

    /// <summary>Adds an amount to the shown value, after any addition that is under way. The caller runs it.</summary>
    public Steps AddCurrency(int targetValue)
    {
        int totalsBefore = totalsGiven;
        while (_isAnimating)
            yield return Wait.NextFrame;

        _isAnimating = true;
        yield return Wait.Seconds(BeforeCoins);
        if (totalsGiven == totalsBefore)
        {
            Emit(lookAtTarget: true, _moneyValue: targetValue);
            yield return Wait.For(CountTo((goal ?? Value) + targetValue, sound: true));
        }

        _isAnimating = false;
    }

    /// <summary>Counts the shown value to another, in game time. The caller runs it.</summary>
    public Steps StartAnim(int targetValue, bool sound = false)
    {
        totalsGiven++;
        return CountTo(targetValue, sound);
    }

    protected override void OnDisabled()
    {
        // The routine that would have cleared it dies when its screen is switched off.
        _isAnimating = false;
        Tweens.CompleteAll();
    }

    private Steps CountTo(int targetValue, bool sound)
    {
        goal = targetValue;
        if (ResetValue)
            Value = 0;

        if (Icon == null || targetValue <= 0)
        {
            Count().OnComplete(() => Finish(targetValue));
            yield return Wait.NextFrame;
            yield break;
        }

        Tweens.Sequence(
                this,
                () => Icon.TweenScale(PulseScale, ScaleDuration).WithEase(Ease.InOutSine),
                () => Count().OnUpdate(sound && soundFx != null ? soundFx.PlaySound : null),
                () => Icon.TweenScale(1, ScaleDuration))
            .OnComplete(() => Finish(targetValue));
        yield return Wait.Seconds(2 * ScaleDuration + CountDuration);
    }

    private Tween Count() =>
        Tweens.To(this, nameof(Value), () => Value, value => Value = value, goal ?? Value, CountDuration);

    private void Finish(int reached)
    {
        goal = goal == reached ? null : goal;
        OnEmitComplete?.Invoke();
    }
}
