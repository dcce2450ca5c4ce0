namespace Bonkfall.Platform.UI;

/// <summary>How a <see cref="Canvas"/> turns the window's size into its scale factor.</summary>
public enum CanvasScaleMode
{
    /// <summary>A blend of the width and height ratios by <see cref="Canvas.MatchWidthOrHeight"/> (in log space).</summary>
    MatchWidthOrHeight,

    /// <summary>The smaller ratio: the whole reference resolution fits the window, and the canvas grows along the longer side.</summary>
    Expand,

    /// <summary>The larger ratio: the window shows the reference cut down along one side.</summary>
    Shrink,
}
