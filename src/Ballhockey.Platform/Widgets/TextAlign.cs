/*
 * Lists the horizontal placements a text can take: left, centre, right.
 */
namespace Ballhockey.Platform.Widgets;

public enum TextAlign
{
    Left,
    Center,
    Right,
}
