namespace Quorvane.Host;

/// <summary>
/// A component that takes actions, from the keys or the pad, while nothing covers the world: no modal
/// panel over it and no focused button. An action it takes is used up, so the every-frame readers do not
/// see it as well. The device that asked is <see cref="InputRouter.PadInUse"/>.
/// </summary>
public interface IKeyReceiver
{
    bool ActionPressed(GameAction action);
}
