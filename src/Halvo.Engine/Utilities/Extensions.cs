/*
 * Extension methods that let null, type, emptiness and range tests, number formatting and plain
 * delegate calls be written on the value itself; none keeps state.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Halvo.Engine.Utilities;

public static class Extensions
{
    public static bool IsNull([NotNullWhen(false)] this object? value) => value is null;

    public static bool IsNotNull([NotNullWhen(true)] this object? value) => value is not null;

    /// <summary>
    /// Null fails for every T, even a nullable one; an instance of a derived type passes.
    /// </summary>
    public static bool IsTypeof<T>([NotNullWhen(true)] this object? value) => value is T;
}

public static class IsNullOrEmptyExtension
{
    /// <summary>
    /// A null sequence makes the left side null, which also differs from true. On a lazy sequence,
    /// Any runs the source as far as its first item.
    /// </summary>
    public static bool IsNullOrEmpty<T>([NotNullWhen(false)] this IEnumerable<T>? sequence) => sequence?.Any() != true;

    public static bool IsNotNullOrEmpty<T>([NotNullWhen(true)] this IEnumerable<T>? sequence) => !sequence.IsNullOrEmpty();
}

public static class IntExtension
{
    /// <summary>For display only: the thousands separator is the user's own.</summary>
    public static string ToCurrency(this int amount) => amount.ToString("#,##0", CultureInfo.CurrentCulture);
}

public static class IComparableExtension
{
    /// <summary>Both ends are excluded.</summary>
    public static bool InRange<T>(this T value, T from, T to) where T : IComparable<T> =>
        value.CompareTo(from) > 0 && value.CompareTo(to) < 0;
}

/// <summary>Despite the name these catch nothing: an exception reaches the caller unchanged.</summary>
public static class TryCatchExtensions
{
    /// <summary>
    /// The receiver is ignored, so null will do.
    /// </summary>
    public static void TryCatch(this object? _, Action action) => action();

    public static T TryCatch<T>(this object? _, Func<T> function) => function();
}
