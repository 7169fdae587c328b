using Hookfall.Engine.Core;

namespace Hookfall.Engine.Rendering;

/// <summary>The per-world rendering services are made on first use, so neither the game nor a backend has to register them.</summary>
internal static class RenderServices
{
    public static T GetOrCreate<T>(this ServiceRegistry services) where T : class, new()
    {
        var service = services.Get<T>();
        if (service is null)
        {
            service = new T();
            services.Set(service);
        }

        return service;
    }
}
