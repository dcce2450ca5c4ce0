namespace Bonkfall.Platform.Input;

/// <summary>One finger on the screen: its id (stable while it stays down), position in pixels with the origin at the bottom left (y up) and phase.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, TouchPhase Phase);
