using Runway.Backend;
using Runway.Engine;

Debug.Echo = true;

try
{
    new WindowHost(GameBuild.Scenes).Run();
    return 0;
}
catch (InvalidOperationException e)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}
