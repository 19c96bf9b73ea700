namespace Quorvane.Host;

/// <summary>
/// A component that takes keys while nothing covers the world: no panel's veil over it and no focused
/// button. A key it takes is used up, so the every-frame readers of the key do not see it as well.
/// </summary>
public interface IKeyReceiver
{
    bool KeyPressed(Key key);
}
