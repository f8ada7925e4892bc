/*
 * Carries one request's path, optional content type and body bytes; record equality compares Body
 * by reference.
 */
namespace Runway.Tests.Shared;

public sealed record OtlpRequest(string Path, string? ContentType, byte[] Body);
