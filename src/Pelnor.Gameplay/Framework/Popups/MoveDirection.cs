/*
 * Selects the off-screen edge or root position that UIManager.GetPosBy computes for sliding
 * popups.
 */
namespace Pelnor;

public enum MoveDirection
{
    ParentPosition = 0,
    TopScreenEdge = 1,
    RightScreenEdge = 2,
    BottomScreenEdge = 3,
    LeftScreenEdge = 4,
}
