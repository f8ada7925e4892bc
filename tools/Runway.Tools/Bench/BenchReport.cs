using System.Globalization;

namespace Runway.Tools;

/// <summary>Prints one figure per line as "name value unit", in the order measured.</summary>
public sealed class BenchReport
{
    private readonly TextWriter output;

    public BenchReport(TextWriter output) => this.output = output;

    public void Figure(string name, double value, string unit) =>
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.###} {unit}"));

    public void Done() => output.WriteLine("bench done");
}
