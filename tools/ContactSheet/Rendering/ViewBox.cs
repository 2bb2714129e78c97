/*
 * Reads only as far as an SVG's root element and parses its viewBox into four numbers. Bad input
 * raises FormatException or an XML error, which PictureLibrary.ByFile turns into a noted problem.
 */
using System.Globalization;
using System.Xml;

namespace TeaserHouse.Tools.ContactSheet.Rendering;

/// <summary>The viewBox of an SVG file: the picture's native size in canvas units.</summary>
internal readonly record struct ViewBox(float X, float Y, float Width, float Height)
{
    public static ViewBox Read(string file)
    {
        // A DOCTYPE is skipped, where the default settings would throw, and the null resolver
        // fetches no external resources.
        using var reader = XmlReader.Create(file, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null });
        while (reader.Read())
        {
            if (reader.NodeType != XmlNodeType.Element) continue;
            if (reader.LocalName != "svg") throw new FormatException($"the root element is <{reader.LocalName}>, not <svg>");
            return Parse(reader.GetAttribute("viewBox") ?? throw new FormatException("the <svg> element has no viewBox"));
        }
        throw new FormatException("no <svg> element");
    }

    public static ViewBox Parse(string text)
    {
        var parts = text.Split(new[] { ' ', ',' }, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 4) throw new FormatException($"viewBox \"{text}\" does not have four numbers");
        var n = parts.Select(p => float.Parse(p, NumberStyles.Float, CultureInfo.InvariantCulture)).ToArray();
        // Guarantees a positive width and height, which PictureSheet divides by. "0 0 120,80"
        // passes as 120 x 80.
        if (n[2] <= 0 || n[3] <= 0) throw new FormatException($"viewBox \"{text}\" has no area");
        return new ViewBox(n[0], n[1], n[2], n[3]);
    }
}
