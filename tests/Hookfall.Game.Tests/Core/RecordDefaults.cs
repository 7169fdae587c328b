/*
 * Holds the exact items text a fresh game saves.
 */
namespace Hookfall.Game.Tests.Core;

internal static class RecordDefaults
{
    public const string ItemsText = "{\"Items\":[{\"Name\":\"coin\",\"Count\":0},{\"Name\":\"skin0\",\"Count\":1},{\"Name\":\"hook0\",\"Count\":1}]}";
}
