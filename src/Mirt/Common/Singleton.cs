using Engine;
using Engine.Scenes;

namespace Mirt.Common;

/// <summary>
/// Base of every scene singleton. Once the application has started quitting, <see cref="Quitting"/> is set and
/// every lookup answers null, so objects torn down at shutdown cannot bring a service back to life.
/// </summary>
public abstract class Singleton : Component
{
    /// <summary>True from the moment the application starts quitting, whether or not any singleton was alive.</summary>
    public static bool Quitting => Runtime.Current.IsQuitting;
}
