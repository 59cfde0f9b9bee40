namespace Pelnor.Kits;

/// <summary>A social network that counts launches.</summary>
public interface ISocial
{
    bool IsInitialized { get; }

    void Init(Action done);

    void ActivateApp();
}
