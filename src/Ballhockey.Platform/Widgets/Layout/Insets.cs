/*
 * Holds four edge widths that containers subtract, summed per axis, from their size before placing
 * children.
 */
namespace Ballhockey.Platform.Widgets.Layout;

/// <summary>Space kept free inside a container's edges.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public static Insets All(float each) => new(each, each, each, each);

    /// <summary>
    /// Each argument counts per side: Symmetric(40, 0) gives a Horizontal of 80.
    /// </summary>
    public static Insets Symmetric(float horizontal, float vertical) => new(horizontal, vertical, horizontal, vertical);

    public float Horizontal => Left + Right;

    public float Vertical => Top + Bottom;
}
