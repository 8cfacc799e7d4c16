namespace Tessarine.Backend;

/// <summary>A named text or integer that goes with an analytics event.</summary>
public readonly record struct AnalyticsParameter
{
    public AnalyticsParameter(string name, string value) => (Name, Value) = (name, value);

    public AnalyticsParameter(string name, long value) => (Name, Value) = (name, value);

    public string Name { get; }

    public object Value { get; }
}
