using System.Globalization;

namespace Halvo.Engine.Localization;

/// <summary>Looks texts up in the table that start-up handed to the world.</summary>
public static class Texts
{
    public static LocalizationTable Table => World.Current.Shared<LocalizationTable>();

    public static string Get(string key) => Table.Get(key);

    /// <summary>Fills the text's "{0}", "{1}", ... places.</summary>
    public static string Format(string key, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, Get(key), values);
}
