/*
 * Indexes the elements below an SVG root by id, so that references are plain lookups, and works
 * out the root's own style.
 */
using System.Xml.Linq;

namespace Kestrune.Engine;

/// <summary>The XML of an SVG file, with its elements by id.</summary>
sealed class SvgDocument
{
    readonly Dictionary<string, XElement> byId = [];

    public SvgDocument(XElement root)
    {
        (Root, RootStyle) = (root, new SvgStyle().Within(root));
        foreach (var element in root.Descendants())
        {
            if (element.Text("id") is { } id)
            {
                // When two elements share an id, the first in document order wins.
                byId.TryAdd(id, element);
            }
        }
    }

    public XElement Root { get; }

    public SvgStyle RootStyle { get; }

    public XElement Find(string id) => byId.GetValueOrDefault(id) ?? throw new FormatException($"there is no element \"{id}\"");
}
