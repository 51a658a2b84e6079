/*
 * Fixes the number of each banner format, so reordering the names changes neither value.
 */
namespace Tessera.Services;

public enum BannerType
{
    ADAPTIVE_BANNER = 0,
    NORMAL = 1,
}
