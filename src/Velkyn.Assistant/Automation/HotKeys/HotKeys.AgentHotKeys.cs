using Velkyn.Assistant.Automation.Agents;
using Velkyn.Assistant.Files;
using Velkyn.Assistant.WorldModel;

namespace Velkyn.Assistant.Automation;

public static partial class HotKeys
{
    /// <summary>
    /// The "agents." actions, one for each dress, organizer, buy and sell list, named by the list; registered again by the
    /// profile reader and the window whenever they change the lists.
    /// </summary>
    public static class AgentHotKeys
    {
        /// <summary>Registers the actions of every list the agents hold now.</summary>
        public static void Initialize()
        {
            AddDressListToHotkeys();
            AddOrganizerListToHotkeys();
            AddVendorsListToHotkeys();
        }

        public static void AddDressListToHotkeys()
        {
            foreach (DressList? list in DressList.DressLists)
            {
                if (list is not null)
                {
                    string name = Lower(list.Name);
                    AddHotKeyFunc("agents.dress." + name, _ => Done(list.Dress));
                    AddHotKeyFunc("agents.undress." + name, _ => Done(list.Undress));
                }
            }
        }

        public static void AddOrganizerListToHotkeys()
        {
            foreach (Organizer? list in Organizer.Organizers)
            {
                if (list is not null)
                {
                    AddHotKeyFunc("agents.organizer." + Lower(list.Name), _ => Done(() => OrganizeWhenListed(list)));
                }
            }
        }

        public static void AddVendorsListToHotkeys()
        {
            foreach (Vendors.Buy list in Vendors.Buy.BuyList.Keys)
            {
                AddHotKeyFunc("agents.vendors.buy." + Lower(list.Name), _ => Done(() => CindervaneObjects.OpenGump?.UpdateVendorsListGump(list)));
            }

            foreach (Vendors.Sell list in Vendors.Sell.SellList.Keys)
            {
                AddHotKeyFunc("agents.vendors.sell." + Lower(list.Name), _ => Done(() => CindervaneObjects.OpenGump?.UpdateVendorsListGump(list)));
            }
        }

        private static void OrganizeWhenListed(Organizer list)
        {
            if (list.Items.Count > 0)
            {
                list.Organize();
            }
        }

        private static string Lower(string name) => name.ToLower(XmlFileParser.Culture);
    }

    /// <summary>Switches the scavenger on or off and says which.</summary>
    private static void ToggleScavenger()
    {
        bool on = Scavenger.Enabled = !Scavenger.Enabled;
        CindervaneObjects.OpenGump?.ShowScavengerEnabled();
        CindervaneObjects.Player?.SendMessage(on ? MsgLevel.Friend : MsgLevel.Warning, on ? "Scavenger Enabled" : "Scavenger Disabled");
    }
}
