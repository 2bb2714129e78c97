/*
 * Names nine text placements; Center is declared first, so it is the enum's default value.
 */
namespace TeaserHouse.Engine.Ui;

public enum TextAlign { Center, Left, Right, Top, Bottom, TopLeft, TopRight, BottomLeft, BottomRight }
