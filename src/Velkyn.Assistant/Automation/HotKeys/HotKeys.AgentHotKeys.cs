using Velkyn.Assistant.Automation.Agents;
using Velkyn.Assistant.Files;
using Velkyn.Assistant.WorldModel;

namespace Velkyn.Assistant.Automation;

public static partial class HotKeys
{
    /// <summary>The "agents." actions, one for each dress, organizer, buy and sell list, named by the list.</summary>
    // TODO(#24): the profile reader and the window's buttons register them again after they change the lists.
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
                // TODO(#24): refresh the Vendors page with this buy list (UpdateVendorsListGump).
                AddHotKeyFunc("agents.vendors.buy." + Lower(list.Name), static _ => false);
            }

            foreach (Vendors.Sell list in Vendors.Sell.SellList.Keys)
            {
                // TODO(#24): refresh the Vendors page with this sell list (UpdateVendorsListGump).
                AddHotKeyFunc("agents.vendors.sell." + Lower(list.Name), static _ => false);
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
        // TODO(#24): the Scavenger page's Enable box shows the new state.
        bool on = Scavenger.Enabled = !Scavenger.Enabled;
        CindervaneObjects.Player?.SendMessage(on ? MsgLevel.Friend : MsgLevel.Warning, on ? "Scavenger Enabled" : "Scavenger Disabled");
    }
}
