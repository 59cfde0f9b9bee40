/*
 * Carries the code and text of a failed ad load or show.
 */
namespace Pelnor.Kits;

public sealed record AdError(int Code, string Message);
