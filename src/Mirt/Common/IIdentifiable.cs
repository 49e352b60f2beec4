/*
 * Gives an object an int id that is read-only through this interface.
 */
namespace Mirt.Common;

public interface IIdentifiable
{
    int Id { get; }
}
