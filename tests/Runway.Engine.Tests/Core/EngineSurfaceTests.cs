using System.Reflection;
using System.Runtime.CompilerServices;

namespace Runway.Engine.Tests.Core;

public class EngineSurfaceTests
{
    /// <summary>The backend and the tools build on the public surface alone, so nothing else may see the internals.</summary>
    [Fact]
    public void The_engine_opens_its_internals_to_its_own_tests_alone()
    {
        var friends = typeof(World).Assembly.GetCustomAttributes<InternalsVisibleToAttribute>().Select(a => a.AssemblyName);

        Assert.Equal(new[] { "Runway.Engine.Tests" }, friends);
    }
}
