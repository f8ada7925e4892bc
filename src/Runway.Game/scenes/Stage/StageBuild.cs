/// <summary>
/// A built stage, every root still switched off: the stage root "FashionSetMain" with its controller, and the
/// player's stage character, a root of its own so that it hears every pickup of the run while the stage is off.
/// </summary>
public sealed record StageBuild(GameObject Root, FashionSetMain Controller, GameObject StageCharacter, PlayerFashionController PlayerFashion);
