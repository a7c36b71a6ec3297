using System.ComponentModel;
using System.Globalization;
using System.Reflection;

namespace Halvo.Engine.Utilities;

public sealed class EnumOutOfRangeException<T>() : Exception($"{typeof(T).FullName} enum out of range.");

/// <summary>Turns the server's numbers and names into enum members, and members into their descriptions.</summary>
public static class EnumUtil
{
    /// <summary>Reads a member's name, in its exact case, or its number.</summary>
    public static T ConvertToEnum<T>(string text) where T : struct, Enum
    {
        var value = Enum.Parse<T>(text);
        return Enum.IsDefined(value) ? value : throw new EnumOutOfRangeException<T>();
    }

    public static T ConvertToEnum<T>(int number) where T : struct, Enum =>
        ConvertToEnum<T>(number.ToString(CultureInfo.InvariantCulture));

    /// <summary>Goes by the character's code, not by the digit it shows.</summary>
    public static T ConvertToEnum<T>(char code) where T : struct, Enum => ConvertToEnum<T>((int)code);

    public static int GetStringToInt<T>(string text) where T : struct, Enum =>
        Convert.ToInt32(ConvertToEnum<T>(text), CultureInfo.InvariantCulture);

    public static string GetIntToString<T>(T value) where T : struct, Enum => value.ToString("D");

    /// <summary>In ascending order, negative numbers first.</summary>
    public static List<T> GetListOfEnum<T>() where T : struct, Enum => [.. Enum.GetValues<T>().Order()];

    public static List<string> GetListOfStringEnum<T>() where T : struct, Enum => [.. Enum.GetNames<T>().OrderBy(Enum.Parse<T>)];

    public static T GetRandom<T>() where T : struct, Enum => CollectionUtil<T>.GetRandomItem(Enum.GetValues<T>());

    /// <summary>The text of the member's <see cref="DescriptionAttribute"/>, else its name or number.</summary>
    public static string GetDescription<T>(T enumerationValue) where T : struct
    {
        if (enumerationValue is not Enum member)
            throw new ArgumentException("EnumerationValue must be of Enum type", nameof(enumerationValue));

        var name = member.ToString();
        return typeof(T).GetField(name)?.GetCustomAttribute<DescriptionAttribute>()?.Description ?? name;
    }
}
