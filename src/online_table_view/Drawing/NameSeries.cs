namespace Zelk.OnlineTableView;

/// <summary>Names such as "seat-0", "seat-1"… Each is put together once, so that a frame builds no strings.</summary>
sealed class NameSeries(string prefix, string suffix = "")
{
    readonly Dictionary<int, string> numbered = [];
    readonly Dictionary<string, string> named = [];

    public string this[int number] => numbered.TryGetValue(number, out var name) ? name : numbered[number] = $"{prefix}{number}{suffix}";

    public string this[string middle] => named.TryGetValue(middle, out var name) ? name : named[middle] = prefix + middle + suffix;
}
