/*
 * Names the keys whose values index InputState's arrays, sized by member count, so values must
 * stay gapless from zero.
 */
namespace Runway.Engine;

public enum KeyCode
{
    None,
    LeftArrow,
    RightArrow,
    UpArrow,
    DownArrow,
    A,
    D,
    P,
    Q,
    Space,
    Return,
    Escape,
    F11,
    F12,
    LeftAlt,
    RightAlt,
}
