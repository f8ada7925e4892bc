/// <summary>Showcase with one-second camera moves.</summary>
public class FashionPropAnimOrbital : FashionPropAnimator
{
    protected override float MoveTime => 1f;
}
