/*
 * Takes amounts through Add alone; the contract returns no result.
 */
namespace Mirt.Common.Values;

public interface IAdditive<T>
{
    void Add(T value);
}
