using Tessera.Stages;

namespace Tessera.Screens;

// TEMPORARY: replaced by the header's stage texts when they are merged.
public sealed partial class GUIHeader
{
    public void SetStageInfo(StageInfo info) { }
}
