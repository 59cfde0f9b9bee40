namespace Pelnor.Engine;

/// <summary>Makes one note, whose key is held for so many seconds. It may ring on after that.</summary>
public delegate Sound Instrument(float hertz, float held);
