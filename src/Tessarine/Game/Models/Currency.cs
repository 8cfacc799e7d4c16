namespace Tessarine.Models;

/// <summary>A balance, or one amount of a cost or a reward.</summary>
public sealed class Currency
{
    public string Id { get; set { field = value; RecordChanges.Note(); } } = "";

    public long Amount { get; set { field = value; RecordChanges.Note(); } }
}
