/*
 * Lays out the credits screen and fills its scrolling list from the credit entries. Template
 * builds the fixed parts and hands the component its nodes and two row factories. HandleInitialize
 * then adds a row per entry and stacks the rows from the top, with the logos and the spacer after
 * them. It adds rows without removing old ones, so it must run only once.
 */
using Qopel;
using Tesmer.Content;

namespace Quorvel.UI;

/// <summary>The core credits screen, built once from a credit list.</summary>
public sealed class Credits : UIRoot
{
    public required Button closeButton { get; init; }

    /// <summary>A row whose first label takes the name, and whose second takes the title's key.</summary>
    public required Func<Node> personTemplate { get; init; }

    /// <summary>
    /// Needs only the name's label, since Row uses this for entries without a title.
    /// </summary>
    public required Func<Node> organizationTemplate { get; init; }

    /// <summary>Its parent is the list.</summary>
    public required Node footerSpacer { get; init; }

    public required Node companyLogos { get; init; }

    public required CreditList creditList { get; init; }

    public static Node Template(CreditList list, Node languageSlider)
    {
        var logos = Kit.Picture("Logos", "Places/Shared/rosette").AtTop(0, 260);
        var spacer = new Node("Spacer").AtTop(0, 80);
        var content = new Node("Content") { logos, spacer };
        var roll = new Node("Roll") { content }.Inset(8)
            .With(new Mask()).With(new ScrollView(content)).With(new AutoScrollRect(60));
        var card = Kit.Card(1400, 1380).Holding(
            Kit.Bunting(1400),
            Kit.Headline("Header", "UI_Title_Credits", 76).Inset(70).AtTop(92, 110),
            Kit.Panel("Page", Theme.Paper).Inset(60, top: 220, bottom: 210).Holding(roll),
            languageSlider.AtLeft(60).AtBottom(62),
            Kit.PrimaryButton("CloseButton", "UI_Shared_Button_Back").AtRight(60).AtBottom(52).With<ClosesOnEscape>()
                .As(out Button close));

        return new Node("Credits") { Kit.Scrim(), card }.Hidden().With(Motion.Arrive(Motion.Dialog)).With(new Credits
        {
            closeButton = close,
            personTemplate = () =>
                new Node("Person") { Name(), Kit.Caption("Role").Colored(Theme.SoftInk).AtTop(40, 50) }.AtTop(0, 190),
            organizationTemplate = () => new Node("Organization") { Name() }.AtTop(0, 140),
            footerSpacer = spacer,
            companyLogos = logos,
            creditList = list,
        });

        static Node Name() => Kit.Headline("Name", size: 52).AtBottom(20, 80).OneLine(36);
    }

    protected override void HandleInitialize()
    {
        closeButton.OnClick += Close;
        // This is the "Content" node that the scroll view moves.
        var list = footerSpacer.Parent!;
        foreach (var entry in creditList)
            list.Add(Row(entry));
        // Both were in the list before the rows, so they are moved behind them, the spacer last.
        companyLogos.MoveToFront();
        footerSpacer.MoveToFront();

        // Each row starts where the one before ends. A person (190), an organization (140), the
        // logos (260) and the spacer (80) start at 0, 190, 330 and 590, and the list becomes 670
        // high.
        float height = 0;
        foreach (var row in list.Children)
            height += row.AtTop(height).Size.Y;
        list.AtTop(0, height);
    }

    /// <summary>
    /// An entry with a null or empty title counts as an organization. The name is set as it stands,
    /// but the title is a key, so the label's LocalizedText supplies the words.
    /// </summary>
    private Node Row(CreditList.Entry entry)
    {
        bool isPerson = !string.IsNullOrEmpty(entry.Title);
        var row = isPerson ? personTemplate() : organizationTemplate();
        var labels = row.GetAll<Label>().ToList();
        labels[0].Text = entry.Name;
        if (isPerson)
            labels[1].Get<LocalizedText>().Key = entry.Title;
        return row;
    }
}
