/// <summary>How a torso shell ends at the top: up to the neck, a scoop that bares the shoulders, or strapless.</summary>
internal enum Neckline
{
    High,
    Scoop,
    Strapless,
}
