/*
 * Compares each listed touch area with those after it, so that none meets itself and no pair is
 * tried twice. Areas that only share an edge pass.
 */
using SkiaSharp;
using Zelk.Content;
using static Zelk.Content.TableGeometry;

namespace Zelk.Tests.Content;

public sealed class TableGeometryTests
{
    [Fact]
    public void No_touch_area_of_the_table_covers_another()
    {
        Box[] areas = [Back, Menu, Trump, Redeal, FirstFive, .. SuitButtons, .. Seats.Select(seat => seat.Bounds)];

        var clashes = areas.SelectMany((area, index) => areas.Skip(index + 1).Where(other => ((SKRect)area).IntersectsWith(other)));

        Assert.Empty(clashes.Select(box => (SKRect)box));
    }
}
