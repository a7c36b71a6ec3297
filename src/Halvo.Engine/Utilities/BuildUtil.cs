using System.Globalization;

namespace Halvo.Engine.Utilities;

public static class BuildUtil
{
    /// <summary>A version as one number, with two digits for each part after the first: 1.2.3 gives 10203.</summary>
    public static int GetConvertIntAppVersion(string version) =>
        Number(string.Concat(version.Split('.').Select(part => Number(part).ToString("00", CultureInfo.InvariantCulture))));

    private static int Number(string digits) => int.Parse(digits, CultureInfo.InvariantCulture);
}
