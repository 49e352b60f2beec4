/*
 * Lets callers trigger a selection and listeners react to it through Selected.
 */
namespace Mirt.Common;

public interface ISelectable
{
    event Action? Selected;

    void Select();
}
