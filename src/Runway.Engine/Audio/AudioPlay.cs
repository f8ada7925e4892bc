namespace Runway.Engine;

/// <summary>One voice started on a device, as a recorder saw it.</summary>
public readonly record struct AudioPlay(AudioClip clip, float volume, float pitch, int frame);
