/// <summary>A level's decoration by its kind: a swinging light beam or a pulsing sign; none for a kind it does not know.</summary>
public static class DecorationPrefab
{
    public static GameObject? Build(LevelDecoration decoration) => decoration.Kind switch
    {
        LevelDecoration.LightBeam => LightBeamPrefab.Build(decoration.Position, decoration.RotationY),
        LevelDecoration.PulseSign => PulseSignPrefab.Build(decoration.Position, decoration.RotationY, decoration.Text),
        _ => null,
    };
}
