using System.Text;
using System.Xml;

namespace Brindlepop.Game.Core;

/// <summary>Loading and saving XML documents.</summary>
public static class XmlTools
{
    /// <summary>
    /// Parses a text among the assets, without DTDs. A broken one is logged and returned as far as it was read.
    /// </summary>
    public static XmlDocument loadXml(string xmlFile)
    {
        var document = new XmlDocument();
        try
        {
            using var reader = XmlReader.Create(new StringReader(Assets.Text(xmlFile) ?? ""));
            document.Load(reader);
        }
        catch (XmlException exception)
        {
            Log.Error($"Error loading {xmlFile}:\n{exception.Message}");
        }

        Log.Info($"{xmlFile} loaded");
        return document;
    }

    /// <summary>Overwrites a file that exists, and makes none that does not.</summary>
    public static void writeXml(string filepath, XmlDocument xmlDoc)
    {
        if (!File.Exists(filepath))
            return;

        using var writer = new StreamWriter(filepath, append: false, Encoding.UTF8);
        xmlDoc.Save(writer);
    }
}
