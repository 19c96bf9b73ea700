namespace Quorvane.Host;

/// <summary>
/// A component that answers the pointer on its object. The release goes to the object that received the
/// press, wherever the pointer is let go; an enter comes each time the pointer moves onto the object.
/// </summary>
public interface IPointerReceiver
{
    void PointerPressed();

    void PointerEntered();

    void PointerReleased();
}
