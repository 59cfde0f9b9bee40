/*
 * Numbers the classes from 1, so a default 0 names none.
 */
namespace Pelnor;

public enum CAR_CLASS
{
    A = 1,
    B,
    C,
    D,
    E,
    S,
}
