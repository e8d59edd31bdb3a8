/*
 * Holds two labels and a node, each null until assigned.
 */
namespace Tarnwick.Game;

public partial class OfferIcon : Component
{
    public Label? m_labelName;
    public Label? m_labelTime;
    public Node? m_blinkImage;
}
