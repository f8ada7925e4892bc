namespace Runway.Tests.Shared;

/// <summary>Every pairing of two lists of case names, as one theory's rows: each situation met by each reader.</summary>
public static class CaseGrid
{
    public static TheoryData<string, string> Of(IEnumerable<string> rows, IEnumerable<string> columns)
    {
        var data = new TheoryData<string, string>();
        foreach (var row in rows)
            foreach (var column in columns)
                data.Add(row, column);
        return data;
    }
}
