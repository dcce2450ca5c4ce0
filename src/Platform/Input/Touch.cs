namespace Bonkfall.Platform.Input;

/// <summary>One finger on a touch screen: its id and its position in pixels (origin bottom left).</summary>
public readonly record struct Touch(int FingerId, Vector2 Position);
