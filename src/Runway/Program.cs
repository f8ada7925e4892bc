using Runway.Backend;
using Runway.Engine;

Debug.Echo = true;

try
{
    GameWindow.Run(GameBuild.Scenes);
    return 0;
}
catch (InvalidOperationException e)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}
