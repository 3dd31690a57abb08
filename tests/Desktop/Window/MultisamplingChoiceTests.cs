/*
 * Checks how MultisamplingChoice.For decides from the setting and the renderer's name, and how
 * Describe words the decision for the log. On and Off settle it whatever the renderer is; Auto
 * gives off for the software renderers listed and on for graphics cards or a null name. The name
 * is passed in as text, so no window or driver is needed.
 */
using CorridorClash.Desktop.Window;
using CorridorClash.Hosting;

namespace CorridorClash.Tests.Desktop.Window;

public class MultisamplingChoiceTests
{
    /// <summary>
    /// LLVM in a name must not decide: the Radeon row contains 'LLVM 15.0.6' and still gets
    /// multisampling. The zink row shows that a software renderer's name also counts inside
    /// brackets, behind the name of another driver.
    /// </summary>
    [Theory]
    [InlineData(Multisampling.Auto, "llvmpipe (LLVM 15.0.6, 256 bits)", false, "a software renderer")]
    [InlineData(Multisampling.Auto, "softpipe", false, "a software renderer")]
    [InlineData(Multisampling.Auto, "Software Rasterizer", false, "a software renderer")]
    [InlineData(Multisampling.Auto, "zink Vulkan 1.3(Lavapipe (LLVM 15.0.6, 256 bits))", false, "a software renderer")]
    [InlineData(Multisampling.Auto, "AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6, DRM 3.49)", true, "a graphics card")]
    [InlineData(Multisampling.Auto, "Mesa Intel(R) UHD Graphics 620 (KBL GT2)", true, "a graphics card")]
    [InlineData(Multisampling.Auto, null, true, "the renderer is not reported, so a graphics card is assumed")]
    [InlineData(Multisampling.On, "llvmpipe (LLVM 15.0.6, 256 bits)", true, "asked for")]
    [InlineData(Multisampling.On, null, true, "asked for")]
    [InlineData(Multisampling.Off, "AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6, DRM 3.49)", false, "asked for")]
    [InlineData(Multisampling.Off, null, false, "asked for")]
    public void Auto_turns_multisampling_off_only_in_a_software_renderer_and_on_or_off_always_win(
        Multisampling setting, string? renderer, bool on, string reason)
    {
        var choice = MultisamplingChoice.For(setting, renderer);

        // Compared as one pair, so that a failure shows the decision together with its reason.
        Assert.Equal((on, reason), (choice.On, choice.Reason));
    }

    /// <summary>
    /// A null renderer is logged as 'not reported', and the setting appears in lower case next to
    /// the on or off that came of it.
    /// </summary>
    [Theory]
    [InlineData(Multisampling.Auto, "softpipe", "renderer: softpipe; 4x multisampling off (setting auto: a software renderer)")]
    [InlineData(Multisampling.On, null, "renderer: not reported; 4x multisampling on (setting on: asked for)")]
    public void The_log_line_names_the_renderer_the_setting_and_the_reason(Multisampling setting, string? renderer, string line)
    {
        Assert.Equal(line, MultisamplingChoice.For(setting, renderer).Describe());
    }
}
