/// <summary>
/// Names the one state StateController holds; enemies act in Ingame, Minigame and OnMainQuest, and
/// stop otherwise.
/// </summary>
public enum GameState
{
    None = 0,
    Ingame = 1,
    Tutorial = 2,
    Complete = 3,
    Fail = 4,
    Dialogue = 5,
    Pause = 6,
    Home = 7,
    Popup = 8,
    CutScene = 9,
    Minigame = 10,
    Feul = 11,
    OnRoadChallenge = 12,
    OnMainQuest = 13,
    Loading = 14,
}
